/*
 * Feeds campaign messages as JSON through Apply into one processor_campaign_data and reads the
 * resulting record from data.data. An init or enter_campaign message builds that record, and
 * update_island then changes it in place, so the order of the Apply calls matters. The log fixture
 * catches what the processor reports about messages it cannot fully read.
 */
using Engine;
using Vossa;

namespace Game.Tests.LocalGate;

public sealed class CampaignDataTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the fixture exists before the processor is
    /// built.
    /// </summary>
    private readonly Game.Tests.Config.ConfigFixture log = new();
    private readonly processor_campaign_data data = new(new CampaignModule());

    public void Dispose() => log.Dispose();

    private void Apply(string json) => data.OnDataChange(JsonValue.Parse(json));

    /// <summary>
    /// Island arrays are read by position: [101,9,2,10,20,0] becomes tid 101, name 9, template 2, x
    /// 10, z 20, state 0. The three awards carry an item list, a null and no third element at all.
    /// </summary>
    private const string Init = "{\"op\":\"init\",\"campain\":1,\"pos\":[1,2,3],\"score\":3,\"score_max\":7," +
        "\"islands\":{\"5\":[101,9,2,10,20,0],\"6\":[101,9,2,30,40,1]},\"award\":[[2,0,[[1001,5]]],[4,1,null],[6,0]]}";

    [Fact]
    public void Init_builds_the_record_with_islands_in_key_order_and_awards()
    {
        Apply(Init);

        var record = data.data!;
        Assert.Equal((1, 3, 7), (record.campaign_id, record.score, record.score_max));
        Assert.Equal([5, 6], record.islands.Keys);
        Assert.Equal("{\"uid\":5,\"x\":10,\"z\":20,\"state\":0,\"tid\":101,\"template_id\":2,\"name\":9}", record.islands[5].ToJson());
        Assert.Equal([1001], record.awards[2].items.Keys);
        Assert.Empty(record.awards[4].items);
        Assert.Empty(record.awards[6].items);
    }

    [Fact]
    public void Update_island_for_an_unknown_uid_adds_nothing_and_a_known_one_can_go_back_to_unfinished()
    {
        Apply(Init);
        Apply("{\"op\":\"update_island\",\"uid\":99,\"p0\":1}");
        Apply("{\"op\":\"update_island\",\"uid\":6,\"p0\":0}");

        Assert.Equal([5, 6], data.data!.islands.Keys);
        Assert.Equal(0, data.data.islands[6].state);
    }

    [Fact]
    public void Enter_campaign_on_the_world_map_fills_chapters_only()
    {
        Apply("{\"op\":\"enter_campaign\",\"campain\":0,\"world\":{\"1\":2,\"3\":0}}");

        Assert.Equal([1, 3], data.data!.chapters.Keys);
        Assert.Empty(data.data.islands);
        Assert.Empty(data.data.awards);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void A_chapter_needs_its_score_share_and_every_listed_island_finished(int score, bool passed)
    {
        // The two scores lie on either side of half of score_max 7, which is 3.5: 3 fails and 4
        // passes.
        global::Config.World.m_dicValues.Add(1, new global::Config.World { id = 1, pass_cond1 = [101], pass_cond2 = 5000 });
        Apply(Init.Replace("\"score\":3", "\"score\":" + score));

        // Island 5 of table id 101 is unfinished, so even the score of 4 does not pass.
        Assert.Equal(passed, data.data!.IsPassChapter(1));
        // Island 6 has the same table id and is finished from the start, so after this only the
        // score decides.
        Apply("{\"op\":\"update_island\",\"uid\":5,\"p0\":1}");
        Assert.Equal(score >= 4, data.data.IsPassChapter(1));
    }

    [Fact]
    public void A_message_missing_a_key_stops_there_and_unknown_ops_are_logged()
    {
        // Keys read before the missing score_max keep their new values; the log names the key that
        // stopped the reading.
        Apply("{\"op\":\"init\",\"campain\":2,\"pos\":[0,0,0],\"score\":1}");
        Assert.Equal(2, data.data!.campaign_id);
        Assert.Equal(1, data.data.score);
        Assert.True(log.Logged("score_max"));

        Apply("{\"op\":\"teleport\"}");
        Assert.True(log.Logged("没有处理的章节消息op : teleport"));
    }
}
