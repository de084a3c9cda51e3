/*
 * Separates two questions about a destroyed object: whether it is gone, which comparison with null
 * answers, and which object it is, which Equals answers. Collections depend on the second, so
 * destroyed objects stay distinct inside them.
 */
using Mirufon.Engine;

namespace Mirufon.Engine.Tests.Core;

public class ObjectIdentityTests
{
    [Fact]
    public void Two_destroyed_objects_in_a_list_are_found_at_their_own_indices()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var a = new GameObject("A", canvas);
        var b = new GameObject("B", canvas);
        var list = new List<GameObject> { a, b };
        var set = new HashSet<GameObject> { a, b };
        Component.Destroy(a);
        Component.Destroy(b);
        t.Frames();

        // List lookups go through Equals. If two destroyed objects counted as equal there, b would
        // be found at index 0 and Remove would take out a.
        Assert.Equal(0, list.IndexOf(a));
        Assert.Equal(1, list.IndexOf(b));
        Assert.True(list.Remove(b));
        Assert.Same(a, Assert.Single(list));
        Assert.Equal(2, set.Count);
        Assert.False(a.Equals(b));
        Assert.True(a != b);
    }

    [Fact]
    public void A_destroyed_object_still_compares_as_gone()
    {
        var t = new TestRuntime();
        var go = new GameObject("Doomed", t.Canvas());
        var image = go.AddComponent<Image>();
        GameObject? none = null;
        Assert.True(go != null);
        Assert.True(go);

        Component.Destroy(go);
        t.Frames();

        Assert.True(go.Equals(go));
        Assert.True(go == null);
        Assert.True(null == go);
        Assert.True(image == null);
        // A typed variable holding null must give the same answer as the literal.
        Assert.True(go == none);
        Assert.False(go);
        Assert.False(image);
    }
}
