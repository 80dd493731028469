namespace Vossa.Skill;

/// <summary>The skill editor's edit cursor: the node being edited and the record key the last grid action concerned.</summary>
public class EditSkillInfo
{
    public baseinfo? editTARGET;

    public string edittarget = "";

    public int id => editTARGET?.id ?? -1;
}
