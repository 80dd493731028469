/*
 * Holds the map editor's item templates and sorts them into groups. OnSendItemTemplate takes a
 * template message, rebuilds the flat list and the name lookup from it, and registers each
 * accepted template in the "all" group and in the group of its item type. Groups are created on
 * first use and are not emptied by a new message, so they can hold names that the latest message
 * lacks.
 */
using Engine;

namespace Vossa;

/// <summary>An item template of the map editor.</summary>
public class MapItemTemplate
{
    public int _id;
    public string _szStyle = "";
    public string _szItemType = "";
    public string _szName = "";
    public string _szComment = "";

    public int getId() => _id;
    public void setId(int value) => _id = value;
    public string getStyle() => _szStyle;
    public void setStyle(string value) => _szStyle = value;
    public string getItemType() => _szItemType;
    public void setItemType(string value) => _szItemType = value;
    public string getName() => _szName;
    public void setName(string value) => _szName = value;
    public string getComment() => _szComment;
    public void setComment(string value) => _szComment = value;
}

/// <summary>The item templates of one item type; names are unique within it.</summary>
public class ItemGroup
{
    /// <summary>
    /// This is the key GetItemGroup searches by; if it changes, the next registration under the old
    /// name starts a new group.
    /// </summary>
    public string szItemType;
    public readonly List<MapItemTemplate> _listTemplate = new();

    public ItemGroup(string groupName) => szItemType = groupName;

    public string GroupName => szItemType;
    public List<MapItemTemplate> listTemplate => _listTemplate;

    /// <summary>
    /// The first template of a name stays: a later one is logged and dropped, also when it comes
    /// from a newer message.
    /// </summary>
    public void AddItem(MapItemTemplate template)
    {
        if (GetMapItemTemplate(template._szName) != null)
        {
            Logger.LogError("ItemGroup.AddItem 错误,重复的类型:" + template._szName);
            return;
        }
        _listTemplate.Add(template);
    }

    /// <summary>
    /// The comparison is exact, so names that differ only in case are separate templates; null
    /// means the name is free.
    /// </summary>
    public MapItemTemplate? GetMapItemTemplate(string name) => _listTemplate.Find(t => string.Equals(t._szName, name, StringComparison.Ordinal));
}

/// <summary>The item-template library: the templates of the last template message, and the groups, which only grow.</summary>
public class ItemLib
{
    public readonly List<ItemGroup> _listGroups = new();
    public readonly Dictionary<string, MapItemTemplate> _dicItemTemplate = new(StringComparer.Ordinal);
    public readonly List<MapItemTemplate> listItems = new();

    public List<MapItemTemplate> ListItemTemplates => listItems;
    public List<ItemGroup> listItemGroups => _listGroups;

    public void OnSendItemTemplate(JsonValue json)
    {
        _dicItemTemplate.Clear();
        listItems.Clear();
        foreach (var element in json["arr"].RequireItems())
        {
            var template = new MapItemTemplate
            {
                _id = MapJson.Int(element, "id"),
                _szItemType = MapJson.Text(element, "item_type"),
                _szName = MapJson.Text(element, "name"),
                _szComment = MapJson.Text(element, "comment"),
            };
            // Within one message the first element of a name wins. Skipping here, before any of
            // the adds, keeps the list, the lookup and the groups from taking the repeat.
            if (_dicItemTemplate.ContainsKey(template._szName))
            {
                Logger.LogError("AddMapItem 错误,重复的类型:" + template._szName);
                continue;
            }
            listItems.Add(template);
            _dicItemTemplate[template._szName] = template;
            RegistMapItemTemplate("all", template);
            RegistMapItemTemplate(template._szItemType, template);
        }
    }

    public MapItemTemplate? GetMapItemTemplate(string name) => _dicItemTemplate.GetValueOrDefault(name);

    public void RegistMapItemTemplate(string groupName, MapItemTemplate template)
    {
        var group = GetItemGroup(groupName);
        if (group == null)
        {
            group = new ItemGroup(groupName);
            _listGroups.Add(group);
        }
        group.AddItem(template);
    }

    /// <summary>
    /// Returns null until a template of that type has been registered, which is how
    /// RegistMapItemTemplate knows to create the group.
    /// </summary>
    public ItemGroup? GetItemGroup(string groupName) => _listGroups.Find(g => string.Equals(g.szItemType, groupName, StringComparison.Ordinal));
}
