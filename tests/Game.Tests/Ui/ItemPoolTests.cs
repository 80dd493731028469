/*
 * Checks how ItemPool creates, places, queues and reuses row items cloned from a hidden template.
 * The constructor builds a list with a header and the template; tests take items with GetInstance
 * and return them with CacheInstance.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.UI.Framework;

namespace Game.Tests.Ui;

public class ItemPoolTests : FrameworkTest
{
    private sealed class Row : Component
    {
    }

    private readonly Node list;
    private readonly ItemPool<Row> pool;

    public ItemPoolTests()
    {
        list = new Node("List", Host);
        // With the header in front, the template sits at index 1, so new items must be placed
        // relative to it.
        new Node("Header", Host).SetParent(list, false);
        var template = new Node("Item", Host);
        template.SetParent(list, false);
        template.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        template.SetActive(false);
        pool = new ItemPool<Row>(list, template.AddComponent<Row>());
    }

    [Fact]
    public void Items_obtained_in_a_row_stand_after_the_template_latest_first()
    {
        var a = pool.GetInstance();
        var b = pool.GetInstance();
        // Each new item goes directly behind the template: a, then b a, then c b a.
        var c = pool.GetInstance();

        Assert.Equal(new[] { "Header", "Item", "Item", "Item", "Item" }, list.Children.Select(n => n.Name));
        Assert.Equal(new[] { c.Node, b.Node, a.Node }, list.Children.Skip(2));
        Assert.False(a.Node.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), a.Node.LocalPosition);
    }

    [Fact]
    public void A_released_item_is_queued_once_and_comes_back_hidden()
    {
        var a = pool.GetInstance();
        a.Node.SetActive(true);

        Assert.True(pool.CacheInstance(a));
        Assert.False(pool.CacheInstance(a));
        Assert.False(pool.CacheInstance(null));
        Assert.False(a.Node.ActiveSelf);
        Assert.Same(a, pool.GetInstance());
        // The queue held a only once, so this call has to create another item.
        Assert.NotSame(a, pool.GetInstance());
    }

    [Fact]
    public void A_released_item_destroyed_before_reuse_is_skipped()
    {
        var a = pool.GetInstance();
        var b = pool.GetInstance();
        pool.CacheInstance(a);
        pool.CacheInstance(b);
        // The destroyed item is at the front of the queue, so the next request meets it before b.
        EngineObject.Destroy(a.Node);
        Host.RunFrame(0.02f);

        Assert.Same(b, pool.GetInstance());
        var fresh = pool.GetInstance();
        Assert.NotSame(a, fresh);
        Assert.False(fresh.Node.IsGone);
    }
}
