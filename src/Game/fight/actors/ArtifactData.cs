namespace Vossa;

/// <summary>The artifact state the server last sent: the exploration level and the artifact items held.</summary>
public class ArtifactData
{
    public int level;
    public int level_max;
    public int exp;
    public Dictionary<int, Artifact> items = new();
    public List<int> equips = new();
    public List<int> bags = new();

    public class Artifact
    {
        public int uid;
        public int tid;
        public int equiped;
        public int stack_count;
        public int level;
        public int count;
    }
}
