/*
 * Checks that IndexOfRef, ContainsRef and RemoveRef compare list items by reference, not by value.
 */
using Frostline.Engine.Core;

namespace Frostline.Engine.Tests;

public class ListRefsTests
{
    // Equal by value, so only a comparison by reference tells the copies apart.
    private sealed record Item(int N);

    [Fact]
    public void Removal_by_reference_takes_the_first_occurrence_keeps_the_order_and_ignores_equal_copies()
    {
        var a = new Item(1);
        var b = new Item(2);
        var twin = new Item(1);
        var list = new List<Item> { b, a, b, a };
        Assert.Equal((1, true, false), (list.IndexOfRef(a), list.ContainsRef(a), list.ContainsRef(twin)));
        Assert.False(list.RemoveRef(twin));
        Assert.True(list.RemoveRef(a));
        // This assert compares by value, which still tells b (2) from a (1): the a at index 1 went
        // and the others kept their order.
        Assert.Equal(new[] { b, b, a }, list);
        Assert.True(list.RemoveRef(b));
        Assert.Equal(new[] { b, a }, list);
        Assert.Equal(-1, new List<Item>().IndexOfRef(a));
    }
}
