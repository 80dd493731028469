/*
 * Exercises small, unrelated operations that need little setup. The table-driven test passes a
 * name from Cases to the Case switch, which runs just that operation and returns an expected and
 * an actual value for one shared assertion. Operations that take several steps or leave state to
 * inspect, such as the live dictionary of SafeMap or the drop counters, have tests of their own
 * below.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using AssetBundles;
using Engine;
using Vossa;

namespace Game.Tests.Framework;

/// <summary>Small operations the scripts, screens and editors call by name, each against what it is to answer.</summary>
public sealed class NamedOperationsTests : FrameworkTest
{
    /// <summary>
    /// xUnit constructs the class again for each case, so each begins with this test's Host as the
    /// current one; the static calls below are not handed a host.
    /// </summary>
    public NamedOperationsTests() => Host.MakeCurrent();

    /// <summary>
    /// Each name must match a label in Case: a name without a label throws, and a label without a
    /// name here is not run.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "system path", "special colour", "plain colour", "short bytes", "negative short bytes", "float field",
        "package path", "other path", "platform", "use time", "use memory", "object id", "time text",
        "placement", "identity placement", "added life", "life offset", "knock-back kinds", "skinned players", "box record",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_small_operation_answers_as_described(string name)
    {
        // Both values arrive as boxed objects, so an expected literal must have the type the
        // operation returns, such as 0L for a long or 1.5f for a float.
        var (expected, actual) = Case(name);
        Assert.Equal(expected, actual);
    }

    private (object? expected, object? actual) Case(string name)
    {
        switch (name)
        {
            case "system path": return ("a\\b\\c.txt", GameUtility.FormatToSysFilePath("a/b/c.txt"));
            case "special colour": return (ColorUtil.GetColor("#FF0000"), ColorUtil.GetSpecialColor(true, "#FF0000"));
            // With the flag false the given red is ignored and the result is white.
            case "plain colour": return (ColorUtil.GetColor("#FFFFFF"), ColorUtil.GetSpecialColor(false, "#FF0000"));
            // The high byte comes first: 0x1234 becomes 12 and then 34.
            case "short bytes": return ("12-34", BitConverter.ToString(new MyNetStream().GetShortByte(0x1234)));
            // In two's complement -2 is 0xFFFE as a short, giving FF-FE.
            case "negative short bytes": return ("FF-FE", BitConverter.ToString(new MyNetStream().GetShortByte(-2)));
            case "float field":
                var message = new NetMessager(7);
                message.AddFloat(1.5f);
                // The 7 given to the constructor takes four bytes, high byte first, and 1.5f
                // follows as its IEEE 754 pattern 3F C0 00 00, also high byte first.
                return ("00-00-00-07-3F-C0-00-00", BitConverter.ToString(message.bl.ToArray()));
            case "package path": return (true, AssetBundleUtility.IsPackagePath("Assets/AssetsPackage/ui/a.png"));
            case "other path": return (false, AssetBundleUtility.IsPackagePath("ui/a.png"));
            case "platform": return ("iOS|Android|False", AssetBundleUtility.GetPlatformName("iOS") + "|" + AssetBundleUtility.GetPlatformName("Android") + "|" + AssetBundleUtility.IsEditorMode());
            case "use time": return (0L, Logger.useTime());
            // The amount varies from run to run, so just the format is checked.
            case "use memory": return (true, Regex.IsMatch(Logger.useMemory(), "^[0-9]+ mb$"));
            case "object id":
                var o = new object();
                // The value cannot be predicted; what is checked is that one object gives the same
                // text twice and that the text is upper-case hexadecimal after 0x.
                return (true, EZMath.GetMemory(o) == EZMath.GetMemory(o) && Regex.IsMatch(EZMath.GetMemory(o), "^0x[0-9A-F]+$"));
            case "time text":
                const double ms = 1_700_000_000_000;
                // The expected text is built from GetDate, so the test does not depend on the
                // machine's time zone. It proves that the two methods agree, not which date the
                // number stands for.
                return (DateTimeUtil.GetDate(ms).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), DateTimeUtil.GetFormatTimeString(ms, "yyyy-MM-dd HH:mm"));
            case "placement":
                var t = new VossaTransfrom();
                t.setPos(1, 2, 3);
                t.setRot(4, 5, 6);
                t.setScale(7, 8, 9);
                // Tuples compare member by member, so one assertion covers position, rotation and
                // scale, and nine different numbers reveal any mix-up between them.
                return ((new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9)), (t.getPos(), t.getRot(), t.getScale()));
            case "identity placement":
                var id = VossaTransfrom.identity();
                return ((Vector3.Zero, Vector3.Zero, Vector3.One), (id.getPos(), id.getRot(), id.getScale()));
            case "added life":
                var doomed = DelayDestroy.Get(new Node("doomed", Host));
                doomed.SetLiveTime(1f);
                doomed.AddLiveTime(0.5f);
                // 1, 0.5 and 1.5 are exact in binary floating point, so no tolerance is needed.
                return (1.5f, doomed.GetLiveTime());
            case "life offset":
                var call = new Node("call", Host).AddComponent<DelayCallBack>();
                call.SetLiveOffset(0.25f);
                return (0.25f, call.GetTimeOffset());
            case "knock-back kinds": return ((1, 2), ((int)enum_hitbacktype.enum_hitback_direct, (int)enum_hitbacktype.enum_hitback_vector));
            case "skinned players":
                var players = new PlayerMgr();
                // The getter must hand out the very object held in the field, hence the reference
                // comparison.
                return (true, ReferenceEquals(players.m_PlayerManager, players.GetGpuSkineMgr()));
            case "box record": return (3, new BoxInfo { Index = 3 }.Index);
            // Makes a misspelt name in Cases fail loudly.
            default: throw new ArgumentException(name);
        }
    }

    [Fact]
    public void An_unknown_platform_has_no_name_and_is_logged()
    {
        // An unknown name gives null and one error line, not an exception.
        Assert.Null(AssetBundleUtility.GetPlatformName("Windows"));
        Assert.Equal(["Error platform!!!"], Lines(LogType.Error));
    }

    [Fact]
    public void The_map_hands_out_its_live_dictionary()
    {
        var map = new SafeMap<int, string>();
        map.Add(1, "a");
        var all = map.GetAll();
        Assert.Equal("a", all[1]);
        // Written straight into the dictionary, past the map's Add, yet Get finds it, because both
        // work on the same storage. A caller of GetAll can therefore change the map.
        all[2] = "b";
        Assert.Equal("b", map.Get(2));
        map.Remove(1);
        Assert.False(all.ContainsKey(1));
        Assert.Same(all, map.GetAll());
    }

    [Fact]
    public void Fight_drops_count_up_and_the_if_absent_form_adds_only_to_nothing()
    {
        // Built without a manager, so the calls below must work without one.
        var data = new processor_playerdata(null!);
        Assert.Equal(0, data.GetDropResCount("wood"));
        data.AddDropRes("wood", 2);
        data.AddDropRes("wood", 3);
        // Wood already stands at 2 + 3 = 5, so these 10 are ignored, while stone is absent and
        // takes its 4.
        data.AddDropResIfNotExit("wood", 10);
        data.AddDropResIfNotExit("stone", 4);
        Assert.Equal((5, 4), (data.GetDropResCount("wood"), data.GetDropResCount("stone")));
        Assert.Equal(0f, data.GetLv());
    }

    [Fact]
    public void The_camp_drop_record_takes_and_gives_up_drops()
    {
        var record = new CampDropDTO();
        var drop = new CampResDTO();
        record.AddDropRes(drop);
        Assert.Equal([drop], record.DropRes);
        record.PickUpRes(drop);
        Assert.Empty(record.DropRes);
    }

    [Fact]
    public void The_data_download_picks_the_production_or_the_test_servers_pair()
    {
        var tools = new Node("data", Host).AddComponent<DataDownTools>();
        // The bases must be set before the Init calls, which append the file names to them
        // directly; that is why each ends with a slash.
        DataDownTools.RemoteDataProdUrl = "http://127.0.0.1:9/prod/";
        DataDownTools.RemoteDataQAUrl = "http://127.0.0.1:9/qa/";

        tools.InitQa();
        Assert.Equal(("http://127.0.0.1:9/qa/kvrdata_ad", "http://127.0.0.1:9/qa/versiondata_ad"), (DataDownTools.RemoteData, DataDownTools.RemoteVersion));
        // Both calls fill the same static pair, so this one must overwrite what InitQa left there.
        tools.InitDistribution();
        Assert.Equal(("http://127.0.0.1:9/prod/kvrdata_ad", "http://127.0.0.1:9/prod/versiondata_ad"), (DataDownTools.RemoteData, DataDownTools.RemoteVersion));
    }
}
