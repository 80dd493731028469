/// <summary>The record of the "CampDrop" file: drops lying in the camp and the daily advert count.</summary>
public class CampDropDTO
{
    public List<CampResDTO> DropRes = new();
    public double lastFreshTime;
    public double lastDropResAdShowTime;
    public int dropResAdWatchTimes;

    public void AddDropRes(CampResDTO drop) => DropRes.Add(drop);

    public void PickUpRes(CampResDTO drop) => DropRes.Remove(drop);
}
