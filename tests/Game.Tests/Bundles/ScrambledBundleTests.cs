/*
 * Covers the scrambled bundle format from the bottom up: MyStream scrambles and unscrambles bytes,
 * AssetBundleContainer opens a bundle through it and counts references, and Engine.AssetBundle
 * finds assets by name. A scrambled file starts with one lead byte that lies outside the scrambled
 * content, so a reader must consume it first. BundleFiles builds the inputs in a temporary folder
 * that Dispose removes.
 */
using Vossa.Data;

namespace Game.Tests.Bundles;

public class ScrambledBundleTests : IDisposable
{
    private readonly BundleFiles files = new();

    // The scramble key is a setting of a host's game.
    private readonly Engine.EngineHost host = new();

    public void Dispose() => files.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(64)]
    [InlineData(4096)]
    [InlineData(100000)]
    public void ChunkedReadsGiveTheSameBytesAsOneRead(int chunk)
    {
        // A length of 10007 leaves a short last read for chunks of 3, 64 and 4096 (with 64, 156
        // full reads and 23 bytes). A chunk of 100000 asks for more than the file holds.
        var plain = Enumerable.Range(0, 10007).Select(i => (byte)(i * 31 + 7)).ToArray();
        var path = files.Write("data", BundleFiles.Scramble(plain));
        using var stream = new MyStream(path, FileMode.Open, FileAccess.Read);
        // Skips the lead byte, which is not part of the plain data.
        stream.ReadByte();
        var read = new List<byte>();
        // Reading at offset 2 into a larger buffer checks that the offset is respected and not
        // taken as 0.
        var buffer = new byte[chunk + 5];
        int n;
        while ((n = stream.Read(buffer, 2, chunk)) > 0) read.AddRange(buffer.Skip(2).Take(n));
        Assert.Equal(plain, read);
    }

    [Fact]
    public void WritesScrambleWithoutTouchingTheCallersBytes()
    {
        var plain = new byte[] { 1, 2, 3, 250 };
        var path = files.PathOf("written");
        using (var stream = new MyStream(path, FileMode.Create, FileAccess.Write))
        {
            stream.WriteByte(9);
            stream.Write(plain, 0, plain.Length);
        }
        Assert.Equal(new byte[] { 1, 2, 3, 250 }, plain);
        // The lead bytes may differ, so the comparison starts at index 1. The next line shows that
        // WriteByte stored its 9 unchanged.
        Assert.Equal(BundleFiles.Scramble(plain)[1..], File.ReadAllBytes(path)[1..]);
        Assert.Equal(9, File.ReadAllBytes(path)[0]);
    }

    [Fact]
    public void ContainerReadsTheBundleAndItsTables()
    {
        var path = files.Write("kvrdata", BundleFiles.DataFile(3, 8, ("Drop.json", "{\"_Items\": [{\"_Id\": 4}]}")));
        var container = AssetBundleContainer.LoadFromFile(path)!;
        Assert.Equal(1, container.m_Ref);
        Assert.Equal(8, container.LoadAsset<GameVersion>("GameVersion")!.items[0].ResVersion);
        Assert.NotNull(container.LoadAsset<Drop>("Drop")!.Get(4));
        Assert.Null(container.LoadAsset<Wave>("Wave"));
        // After unloading, the container answers null instead of failing, even for a table it
        // served before.
        container.Unload(false);
        Assert.Null(container.LoadAsset<GameVersion>("GameVersion"));
    }

    /// <summary>
    /// The rows are a file with a lead byte and nothing after it, an empty file, and one whose
    /// content is no bundle.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x42 })]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6 })]
    public void AFileWithoutABundleGivesNullAndIsClosed(byte[] content)
    {
        var path = files.Write("short", content);
        Assert.Null(AssetBundleContainer.LoadFromFile(path));
        // Where the system locks open files, as Windows does, this delete throws if the failed
        // load kept its stream open.
        File.Delete(path);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void MissingFileGivesNull()
    {
        Assert.Null(AssetBundleContainer.LoadFromFile(files.PathOf("absent")));
    }

    [Fact]
    public void ReleaseUnloadsOnlyWhenTheLastReferenceGoes()
    {
        var path = files.Write("kvrdata", BundleFiles.VersionFile(1, 1));
        var once = AssetBundleContainer.LoadFromFile(path)!;
        // Loading gives one reference, so a single Release unloads and returns true. After Retain
        // the count is 2: the first Release returns false and leaves the bundle usable, the second
        // closes it.
        Assert.True(once.Release(false));
        Assert.Null(once.m_AssetBundle);

        var twice = AssetBundleContainer.LoadFromFile(path)!;
        twice.Retain();
        Assert.False(twice.Release(false));
        Assert.NotNull(twice.LoadAsset<GameVersion>("GameVersion"));
        Assert.True(twice.Release(false));
        Assert.Null(twice.m_FileStream);
    }

    [Fact]
    public void AWrongKeyGivesNoBundle()
    {
        // The content is a valid zip, so the differing key alone must make the load fail.
        var path = files.Write("kvrdata", BundleFiles.Scramble(BundleFiles.Zip(("a.txt", "x")), key: 0x11));
        Assert.Null(AssetBundleContainer.LoadFromFile(path));
    }

    [Fact]
    public void BundleFindsAssetsByNameWithOrWithoutExtension()
    {
        // This loader takes the zip bytes unscrambled, without a lead byte.
        var bundle = Engine.AssetBundle.LoadFromBytes(BundleFiles.Zip(("ui/login.png", "png"), ("GameVersion.json", BundleFiles.VersionJson(1, 2))))!;
        Assert.Equal("png", bundle.LoadText("ui/login.png")!.Text);
        Assert.Equal("png", bundle.LoadText("ui/login")!.Text);
        Assert.Equal(2, GameVersion.FromJson(Engine.JsonValue.Parse(bundle.LoadText("GameVersion")!.Text)).items[0].ResVersion);
        Assert.Equal(new[] { "ui/login.png", "GameVersion.json" }, bundle.GetAllAssetNames());
        bundle.Unload(false);
        Assert.Null(bundle.LoadText("ui/login.png"));
    }
}
