/*
 * Measures how many save-file writes a steady stream of item grants causes. Setup installs new
 * managers, points the context's PlayerSaves at a temp folder, then attaches a Granter whose
 * Update turns elapsed time into AddItem calls. The result is printed from a process-exit handler
 * that Setup registers, comparing the saves' write counter with the host time passed since Setup.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;

namespace Bench;

/// <summary>
/// Pickups in a fight: 500 grants a second (gold, chips, energy, experience) through the item
/// factory, with the save files written through the write queue (at most one write per file per
/// second). At exit it prints the file writes per second of game time.
/// </summary>
public sealed class ItemGrantsScenario : IScenario
{
    public const int GrantsPerSecond = 500;

    public string Name => "item-grants";

    public string Description => $"{GrantsPerSecond} item grants per second, saves through the write queue";

    public void Setup(EngineHost host, int seed)
    {
        host.MakeCurrent();
        Global.gApp.gResMgr = new ResMgr();
        Global.gApp.gGameData = new GameDatas();
        var context = GameContext.Of(host);
        // The process id keeps benches running at the same time out of one another's save folder.
        var folder = Path.Combine(Path.GetTempPath(), "vossa-bench-saves-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var saves = PlayerSaves.Of(context);
        saves.Folder = folder;
        var ids = new[] { 1, 4001, 4002, 4, 3, 2 };
        new Node("grants", host).AddComponent<Granter>().Init(GameItemFactory.Of(context), ids, seed);
        var start = host.Time.UnscaledTimeAsDouble;
        // The handler captures saves, start and folder, and reads the counters before it deletes
        // the folder. An IOException during deletion is swallowed, so a file still held open
        // leaves the folder behind.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            var seconds = host.Time.UnscaledTimeAsDouble - start;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"file writes: {saves.FileWrites} in {seconds:F1} s of game time = {saves.FileWrites / seconds:F1}/s (files: attr, weapon)"));
            try { Directory.Delete(folder, true); } catch (IOException) { }
        };
    }

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("item-grants", () => new ItemGrantsScenario());

    private sealed class Granter : Component
    {
        private GameItemFactory factory = null!;
        private int[] ids = [];
        private Random random = null!;
        private double owed;
        /// <summary>
        /// One instance is reused for all grants, so the loop sets its fields again before each
        /// AddItem.
        /// </summary>
        private readonly ItemDTO item = new();

        public void Init(GameItemFactory itemFactory, int[] itemIds, int seed)
        {
            factory = itemFactory;
            ids = itemIds;
            random = new Random(seed);
        }

        protected override void Update()
        {
            // Fractions of a grant carry over between frames: at 1/60 s a frame owes 8.33, so 8
            // are granted and 0.33 waits.
            owed += GrantsPerSecond * Host.Time.UnscaledDeltaTime;
            for (; owed >= 1; owed--)
            {
                item.itemId = ids[random.Next(ids.Length)];
                item.num = 1;
                item.result = true;
                factory.AddItem(item);
            }
        }
    }
}
