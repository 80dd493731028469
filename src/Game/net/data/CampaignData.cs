using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>The client's mirror of the current campaign, rebuilt or patched from the server's campaign messages.</summary>
public sealed class CampaignData
{
    private int campaignId;

    /// <summary>The chapter; 0 or less is the world map of chapters. Only a different value is stored.</summary>
    public int campaign_id
    {
        get => campaignId;
        set
        {
            if (campaignId != value) campaignId = value;
        }
    }

    public int score;
    public int score_max;
    public readonly OrderedDictionary<int, Island> islands = new();
    public readonly OrderedDictionary<int, Award> awards = new();
    public readonly OrderedDictionary<int, Chapter> chapters = new();
    public Vector3 boat_pos;

    public sealed class Island
    {
        public int uid;
        public int x;
        public int z;
        public int state;
        public int tid;
        public int template_id;
        public int name;

        public string ToJson()
        {
            var json = JsonValue.NewObject();
            json["uid"] = uid;
            json["x"] = x;
            json["z"] = z;
            json["state"] = state;
            json["tid"] = tid;
            json["template_id"] = template_id;
            json["name"] = name;
            return json.ToJson();
        }
    }

    public sealed class Award
    {
        public int score;
        public int state;
        public readonly OrderedDictionary<int, int> items = new();
    }

    public sealed class Chapter
    {
        public int id;
        public int state;
    }

    /// <summary>
    /// Whether the chapter is passed: the score reaches its share of the attainable score (ten-thousandths,
    /// single precision, rounded up) and no island the chapter names is unfinished.
    /// </summary>
    public bool IsPassChapter(int chapterId)
    {
        var row = Config.World.GetData(chapterId);
        if (row == null) return false;
        var need = (int)MathF.Ceiling(row.pass_cond2 / 10000.0f * score_max);
        if (need > score) return false;
        foreach (var island in islands.Values)
            foreach (var tid in row.pass_cond1)
                if (island.tid == tid && island.state == 0) return false;
        return true;
    }
}
