namespace Vossa.DataMgr;

/// <summary>
/// The condition questions the managers and the camp ask. The condition filters, which read those
/// managers and sit above them, answer it; see <c>FilterFactory</c> for what each answer means.
/// </summary>
public interface IConditions
{
    bool Filter(float[]? condition);

    bool FilterQuest(float[]? condition, float[] param);

    bool FilterCampTask(float[]? condition, double[] param);

    bool FilterCampAchievement(float[]? condition, double[] param);

    double GetDefault(float[]? condition);
}
