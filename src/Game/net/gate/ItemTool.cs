/*
 * Finds an equipment template's slot by way of its sub type, reporting the first lookup that
 * fails.
 */
namespace Gate;

public static class ItemTool
{
    /// <summary>The equipment slot of a template (0 to 9 for a sound one), or -1 reported.</summary>
    public static int GetEquipPos(int templateId)
    {
        var row = Config.ItemEquip.GetData(templateId);
        if (row == null)
        {
            GateReport.Report("ItemTool.GetEquipPos(" + templateId + ") error!  cannot find config");
            return -1;
        }
        if (row.typeId != 2)
        {
            GateReport.Report("ItemTool.GetEquipPos() error! not euiqp:" + templateId);
            return -1;
        }
        // The slot belongs to the sub type, not the template: a row with typeId 2 leads through
        // typeId_sub to the ItemType row that holds the position.
        var type = Config.ItemType.GetData(row.typeId_sub);
        if (type == null)
        {
            GateReport.Report("ItemTool.GetEquipPos(" + templateId + ") error! sub type cannot find:" + row.typeId_sub);
            return -1;
        }
        return type.position;
    }
}
