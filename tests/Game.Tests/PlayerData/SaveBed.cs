/*
 * Gives each test a game context whose saves go to a temporary folder of its own, deleted
 * afterwards, along with a small record and manager for trying out the save path without real
 * player data.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

/// <summary>A game context over a throw-away save folder, on the manual clock.</summary>
public abstract class SaveBed : FrameworkTest
{
    /// <summary>
    /// The random part keeps tests from reading each other's saves.
    /// </summary>
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "vossa-saves-" + Guid.NewGuid().ToString("N"));

    protected SaveBed()
    {
        Context = GameContext.Of(Host);
        Saves = PlayerSaves.Of(Context);
        // Set before a derived class creates any manager, because managers load their file on
        // creation.
        Saves.Folder = Folder;
    }

    protected GameContext Context { get; }

    protected PlayerSaves Saves { get; }

    protected string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>One frame: the end of the frame writes what changed.</summary>
    protected void Frame() => Host.RunFrame(1f / 60f);

    protected List<string> Errors() => Lines(LogType.Error).Concat(Lines(LogType.Exception)).ToList();

    public override void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        base.Dispose();
    }
}

/// <summary>A small record with every kind of member the save records use.</summary>
public class NoteRecord
{
    /// <summary>
    /// The defaults differ from the type's zero values, so a test can tell a default record from an
    /// empty one.
    /// </summary>
    public int count = 7;
    public double value = 0.5;
    public string? text = "default";
    public bool flag;
    public Dictionary<string, ItemDTO> map = new();
    public List<int> list = new();
}

public sealed class NoteMgr : BaseDataMgr<NoteRecord>
{
    private readonly string file;
    private readonly bool saveDefault;

    public NoteMgr(GameContext context, string file = "note", bool saveDefault = false) : base(context)
    {
        this.file = file;
        this.saveDefault = saveDefault;
        // Comes last because OnInit reads both fields.
        OnInit();
    }

    public override void OnInit()
    {
        Init(file);
        // Init leaves m_Data null when it could load nothing; only then does the default record
        // take its place.
        if (m_Data != null) return;
        m_Data = new NoteRecord();
        if (saveDefault) SaveData();
    }
}
