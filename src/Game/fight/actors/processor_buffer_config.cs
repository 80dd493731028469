using Engine;
using Vossa.Actors;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Processor "config" of the module "buffer": loads config/skill/buffer.json when it starts and
/// answers look-ups of buff records by id.
/// </summary>
public partial class processor_buffer_config : processorbase
{
    public const string FilePath = "config/skill/buffer.json";

    /// <summary>Id to record, in the order of loading.</summary>
    public readonly OrderedDictionary<int, TBufferConfig> infolist = new();

    public processor_buffer_config(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(BufferEvents.EVENT_BUFFCONFIG_GET);
        eventlist.Add(BufferEvents.EVENT_BUFFCONFIG_GETLIST);
        BufferEvents.On.EVENT_BUFFCONFIG_GET(this, arg => arg is int id && infolist.TryGetValue(id, out var config) ? config : null);
        BufferEvents.On.EVENT_BUFFCONFIG_GETLIST(this, () => infolist.Values.ToArray());
        RegisterEditing();
        base.Register();
    }

    public override void OnStart() => loaddata();

    public void loaddata()
    {
        if (AssetsEvents.Send.EVENT_ASSET_GET(FilePath) is { } asset) asset.addEvent(loadover);
        else Log.Error(FilePath + ": nobody fetches the file; the fight goes on without buffs");
    }

    /// <summary>
    /// Reads the file's records into the store. Whatever is wrong with the file is named in one
    /// error; the records that read are kept, so the fight goes on without the bad ones.
    /// </summary>
    public void loadover(object? text)
    {
        if (text is not string json)
        {
            Log.Error(FilePath + ": the file could not be fetched; the fight goes on without buffs");
            return;
        }
        JsonValue records;
        try
        {
            records = JsonValue.ParseContent(json, FilePath);
        }
        catch (JsonParseException ex)
        {
            Log.Error(FilePath + ": " + ex.Message + "; the fight goes on without buffs");
            return;
        }
        if (!records.IsArray)
        {
            Log.Error(FilePath + ": not a JSON array of buff records; the fight goes on without buffs");
            return;
        }

        List<string>? problems = null;
        var items = records.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var problem = Admit(items[i]);
            if (problem != null) (problems ??= new()).Add("record " + i + ": " + problem);
        }
        if (problems != null) Log.Error(FilePath + ": " + problems.Count + " record(s) skipped: " + string.Join("; ", problems));
        refrushlist();
    }

    // Stores one record; answers what is wrong with it, or null.
    private string? Admit(JsonValue record)
    {
        if (!record.IsObject) return "not a JSON object";
        if (!record.TryGetValue("id", out var idValue) || !IsWhole(idValue)) return "no whole-number \"id\"";
        if (!record.TryGetValue("type", out var typeValue)) return "no \"type\"";
        var config = createConfig(record);
        if (config == null) return "type no rec " + typeValue;
        // A later record with an id already stored stays out of the look-ups (the first one answers)
        // but is kept for the editor, which refuses to save until the ids differ.
        if (!infolist.TryAdd(config.id, config))
        {
            repeated.Add(config);
            return "id " + config.id + " repeated, the first one kept";
        }
        return null;
    }

    private static bool IsWhole(JsonValue value) =>
        value.IsInt || (value.IsString && int.TryParse(value.GetString(), out _));

    /// <summary>A wrapper for the record by its kind, or null (logged) for a kind that has none.</summary>
    public static TBufferConfig? createConfig(JsonValue record)
    {
        var type = record.TryGetValue("type", out var value) ? value : null;
        switch (RecordValue.Int(type))
        {
            case 1:
            case 2:
                return new TProtectConfig(record);
            case 3:
                return new TBufferAttConfig(record);
            case 4:
                return new TAutoAddAttConfig(record);
            case 5:
                return new TAutoHitConfig(record);
            default:
                return null;
        }
    }

    /// <summary>The field definitions of the stored record's kind, or null when the id is not stored.</summary>
    public OrderedDictionary<string, JsonValue>? getConfig(int id) => infolist.TryGetValue(id, out var config) ? config.field : null;
}
