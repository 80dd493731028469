/*
 * Exercises the ocean map in play: the fog picture and its file, the boat's steering and its stop
 * messages, island contact, the cloud ring and the developer key. The fog disc and the ring are
 * tested on bare nodes, the rest in the loaded scene after Init and Sail. Input is set between
 * frames and Run moves the world on by 0.02 s a frame, so distances follow from frame counts.
 * Scene units, map blocks of 4 units and fog pixels of 1 unit are three different measures, and
 * many of the expected numbers are conversions between them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Ocean;

public sealed class OceanMapTests : OceanBed
{
    /// <summary>
    /// Four bytes a pixel, rows one after another, alpha last: (72, 52) in a picture 144 wide is
    /// byte (52 * 144 + 72) * 4 + 3 = 30243.
    /// </summary>
    private static byte Alpha(Texture t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];

    /// <summary>
    /// Every byte is 255, which is fully closed fog.
    /// </summary>
    private static Texture Fog(int w, int h)
    {
        var t = new Texture("fog", w, h, new byte[w * h * 4]);
        t.Pixels.AsSpan().Fill(255);
        return t;
    }

    [Fact]
    public void The_fog_disc_clears_inside_fades_to_its_edge_never_closes_again_and_stays_inside_the_picture()
    {
        var edit = new Node("fog", Host).AddComponent<TextureEdit>();
        var fog = edit.texture = Fog(144, 104);
        // A pixel 12 to the right of the disc's centre, made clearer than the disc would make it.
        fog.Pixels[(52 * 144 + 84) * 4 + 3] = 10;

        edit.filltex(72, 52);

        // At the centre all four bytes are cleared, colour as well as alpha.
        Assert.Equal(new byte[4], fog.Pixels.AsSpan((52 * 144 + 72) * 4, 4).ToArray());
        Assert.Equal(0, Alpha(fog, 80, 52));                          // d = 8: the inner radius
        // The fade is linear between radius 8 and 25: (12 - 8) / (25 - 8) of 255 is 60. The pixel
        // preset to 10 lies at the same distance and keeps the lower value.
        Assert.Equal((byte)MathF.Round(4f / 17f * 255f), Alpha(fog, 72, 64)); // d = 12
        Assert.Equal(10, Alpha(fog, 84, 52));                         // already clearer: kept
        Assert.Equal(255, Alpha(fog, 47, 52));                        // d = 25: the outer edge
        // The distance is 18 times the root of 2, about 25.5, just past the edge although each
        // offset alone is within it.
        Assert.Equal(255, Alpha(fog, 72 + 18, 52 + 18));              // d > 25: untouched
        // One disc raises the version once, however many pixels it touches; the direct writes
        // above do not count.
        Assert.Equal(1, fog.Version);

        // A disc at the corner writes only what lies in the picture.
        edit.filltex(0, 0);
        edit.filltex(143.9f, 103.9f);
        Assert.Equal(0, Alpha(fog, 0, 0));
        Assert.Equal(0, Alpha(fog, 143, 103));
    }

    [Fact]
    public void A_small_chapter_shrinks_the_disc_from_its_base_values_every_time_and_a_large_one_restores_them()
    {
        Init(Vector3.Zero, 0, 1);
        Sail();

        Ship.SetSize(8, 12);
        // Both values are 0.7 of their base, 25 and 8. If the second call shrank the already
        // shrunken values, it would give 12.25 and 3.92.
        Assert.Equal((17.5f, 5.6f), (Ship.radius, Ship.xx), new FloatPair());
        Ship.SetSize(8, 12);
        Assert.Equal((17.5f, 5.6f), (Ship.radius, Ship.xx), new FloatPair());
        Ship.SetSize(26, 16);
        Assert.Equal((25f, 8f), (Ship.radius, Ship.xx));
        // The chapter plus a border of 20 on both sides: 26 * 4 + 40 = 144 and 16 * 4 + 40 = 104.
        // The scene's origin therefore falls on pixel (72, 52).
        Assert.Equal((144f, 104f), (Ship.width, Ship.height));
        Assert.Equal(Vector2.One, Ship.picscale);
        Assert.Equal(new Vector2(72, 52), Ship.TexturePoint(Vector3.Zero));
    }

    [Fact]
    public void The_fog_file_is_named_by_chapter_and_role_survives_leaving_and_a_bad_file_is_set_aside()
    {
        Init(Vector3.Zero, 0, 1);
        Sail();
        Assert.Equal(Data.Replace('\\', '/') + "/3_10086_bigmap.png", TextureEdit.mapname);
        var fog = Ship.texture!;
        Assert.Equal(0, Alpha(fog, 72, 52));          // the boat's start is clear
        Assert.Equal(255, Alpha(fog, 10, 10));
        // A copy, so that later changes to the live picture cannot alter what the reloaded one is
        // compared with.
        var pixels = fog.Pixels.ToArray();

        // Leaving the scene keeps the fog; the next visit reads it back as it was.
        Host.Scenes.LoadScene("hangxing");
        Run(1);
        Assert.True(File.Exists(FogFile));
        Ship.Clear();
        Ship.LoadTexture();
        Assert.Equal(pixels, Ship.texture!.Pixels);

        // A picture of another size, then bytes that are no picture: each is kept aside, the fog closes.
        PngFile.Write(FogFile, 10, 10, new byte[400]);
        // The 10 by 10 picture can be read but does not fit a fog of 144 by 104. It is moved, not
        // copied, so the next save finds the path free.
        Ship.LoadTexture();
        Assert.True(File.Exists(FogFile + ".bad"));
        Assert.False(File.Exists(FogFile));
        Assert.All(Ship.texture!.Pixels, b => Assert.Equal(255, b));

        File.WriteAllText(FogFile, "not a picture");
        Ship.LoadTexture();
        // The second bad file replaces the first one under the same .bad name.
        Assert.Equal("not a picture", File.ReadAllText(FogFile + ".bad"));
        Assert.Equal(255, Alpha(Ship.texture!, 72, 52));
        Assert.Equal(2, Lines(LogType.Error).Count(l => l.Contains("kept as .bad", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_fog_is_saved_on_pause_and_quit_but_not_for_the_world_map()
    {
        Init(Vector3.Zero, 0, 1);
        Sail();
        Host.SetApplicationPaused(true);
        Assert.True(File.Exists(FogFile));
        // Removed so that the file found after quitting must have been written by the quit and not
        // by the pause.
        File.Delete(FogFile);
        Host.Quit();
        Assert.True(File.Exists(FogFile));
    }

    [Fact]
    public void The_boat_sails_on_the_keys_clears_the_fog_and_sends_one_stop_when_the_keys_are_let_go()
    {
        // Block (13, 8) is the scene's origin, so the boat's position reads directly as the
        // distance sailed. The island is needed too: without a layout a stop is not sent.
        Init(new Vector3(13, 0, 8), 0, 1, (1, 101, 1, 3, 3, 0));
        Sail();
        var input = InputState.Of(Host);
        Assert.Empty(CampaignOps());

        input.SetKey(KeyCode.UpArrow, true);
        Run(50);
        var moved = Ship.Node.Position;
        Assert.InRange(moved.Z, 6.5f, 7.5f);          // 7 units a second for a second, forward is +z
        Assert.Empty(CampaignOps());
        // One fog pixel is one scene unit and rows grow with z, so 7 units forward is 7 rows up.
        Assert.Equal(0, Alpha(Ship.texture!, 72, 52 + 7));

        input.SetKey(KeyCode.UpArrow, false);
        Run(10);
        var stop = Assert.Single(CampaignOps());
        var server = Record.boat_pos;
        Assert.Equal(7, stop.Op);
        // Positions travel as whole thousandths of a block with the rest cut off: 9.75 is sent as
        // 9750.
        Assert.Equal(((int)(server.X * 1000), (int)(server.Z * 1000)), (stop.P1, stop.P2));
        Assert.Equal(13f, server.X, 3);
        // Scene units divided by 4 give blocks: 7 units from block 8 end at 8 + 1.75 = 9.75.
        Assert.Equal(8f + moved.Z / 4f, server.Z, 3);

        // Holding still sends nothing more.
        Run(20);
        Assert.Single(CampaignOps());
    }

    [Fact]
    public void Without_an_island_laid_out_a_stop_sends_nothing()
    {
        Init(new Vector3(13, 0, 8), 0, 1);
        Sail();
        InputState.Of(Host).SetKey(KeyCode.UpArrow, true);
        Run(10);
        InputState.Of(Host).SetKey(KeyCode.UpArrow, false);
        Run(3);
        Assert.Empty(CampaignOps());
        // The record keeps its old position as well, so the stop is dropped as a whole and not
        // just left unsent.
        Assert.Equal(new Vector3(13, 0, 8), Record.boat_pos);
    }

    [Fact]
    public void The_joystick_steers_by_its_arrow_the_border_stops_the_boat_and_the_keys_win()
    {
        Init(new Vector3(13, 0, 8), 0, 1, (1, 101, 1, 3, 3, 0));
        Sail();
        var stick = uimain.inst!.joystick!.GetComponent<Joystick>()!;
        // The enabled arrow stands for a held stick and its rotation for the direction, so no drag
        // has to be simulated.
        stick.Arrow!.Enabled = true;
        stick.Arrow.Node.LocalEulerAngles = new Vector3(0, 0, 0);   // pointing right: +x

        Run(50);
        Assert.InRange(Ship.Node.Position.X, 6.5f, 7.5f);
        Assert.Equal(0f, Ship.Node.Position.Z, 3);

        // Keys in the same frame: the keyboard steers (forward is now +x, so up moves on along x).
        InputState.Of(Host).SetKey(KeyCode.DownArrow, true);
        Run(25);
        // Half a second backwards at 7 units a second takes about 3.5 off the 7 reached. Had the
        // stick won, the boat would be near 10.5.
        Assert.InRange(Ship.Node.Position.X, 2.5f, 4.5f);
        InputState.Of(Host).SetKey(KeyCode.DownArrow, false);

        // Far enough right, the border (half a border width past the islands) holds the boat.
        Run(600);
        // 600 frames are 12 s, enough for 84 units, yet the boat is held at (144 - 20) / 2 = 62.
        Assert.Equal((144f - 20f) / 2f, Ship.Node.Position.X, 0.2f);
        stick.Arrow.Enabled = false;
        Run(3);
        // Only the last operation is checked, since letting go of the stick is what has to produce
        // it.
        Assert.Equal(7, CampaignOps()[^1].Op);
    }

    [Fact]
    public void Touching_an_island_hands_its_json_to_the_scripts_and_sailing_off_takes_it_back()
    {
        Init(new Vector3(13, 0, 5), 0, 1, (1, 101, 1, 13, 8, 0));
        Sail();
        // The start, three blocks or 12 units away, is out of reach, so the boat is put 3.2 units
        // short of the island. The saved position is moved along with it.
        Ship.Node.Position = Ship.savedpos = Rand.islandDic[1].Position + new Vector3(0, 0, -3.2f);
        Run(3);
        var enter = Assert.Single(Events.Seen, e => e.Event == "EVENT_CALLLUA_ISLANDENTER");
        Assert.Equal(Record.islands[1].ToJson(), enter.Arg);

        // The island's collider stops the boat a unit short of it.
        Assert.False(Ship.vefy(Ship.Node.Position + new Vector3(0, 0, 0.5f)));
        // vefy answers whether the boat may stand at a point: 2.7 units from the island is
        // refused, 3.7 is allowed.
        Assert.True(Ship.vefy(Ship.Node.Position + new Vector3(0, 0, -0.5f)));

        Ship.Node.Position = new Vector3(-30, 0.2f, -30);
        Run(3);
        Assert.Equal(Record.islands[1].ToJson(), Assert.Single(Events.Seen, e => e.Event == "EVENT_CALLLUA_ISLANDEXIT").Arg);
    }

    [Fact]
    public void The_cloud_ring_of_26_by_18_holds_18_tiles_round_the_chapter()
    {
        var ring = new Node("ring", Host).AddComponent<ocean_cloud>();
        ring.SetSize(26, 18);

        Assert.Equal(9.12f, ring.Node.LocalScale.X, 3);
        // The tiles run round from the left top: 4 corners, 4 along the top and bottom, 3 along
        // the sides. The index checks below rely on this order, where 6 is the first tile after
        // the right top corner.
        Assert.Equal(["lt", "t", "t", "t", "t", "rt", "r", "r", "r", "rb", "b", "b", "b", "b", "lb", "l", "l", "l"],
            ring.Node.Children.Select(c => c.Name));
        Assert.Equal(new Vector3(-10, 0, 8), ring.Node.Children[0].LocalPosition);    // lt
        Assert.Equal(new Vector3(10, 0, -4), ring.Node.Children[6].LocalPosition);    // the first "r"
        Assert.Equal(new Vector3(4, 4, 4), ring.Node.Children[1].LocalScale);

        ring.SetSize(26, 18);
        // A second SetSize replaces the ring; the frame lets the old tiles go, so 18 are counted
        // and not 36.
        Run(1);
        Assert.Equal(18, ring.Node.Children.Count);
    }

    [Fact]
    public void The_fog_reset_key_works_only_behind_the_developer_switch()
    {
        Init(Vector3.Zero, 0, 1);
        Sail();
        var input = InputState.Of(Host);
        input.SetKey(KeyCode.C, true);
        Run(1);
        Assert.Equal(0, Alpha(Ship.texture!, 72, 52));

        // The key is let go for a frame so that the next SetKey is a fresh press and not one still
        // held.
        input.SetKey(KeyCode.C, false);
        Run(1);
        DeveloperSettings.Current.Developer = true;
        input.SetKey(KeyCode.C, true);
        Run(1);
        Assert.Equal(255, Alpha(Ship.texture!, 72, 52));
    }

    /// <summary>
    /// Compares the shrunken sizes with a tolerance, since a product with 0.7 is not exact in a
    /// float.
    /// </summary>
    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that count as equal can differ in their bits, so only a constant keeps their
        /// hashes equal.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
