namespace Mirufon.Engine;

/// <summary>Orders shown objects as the canvas draws them: by canvas sort order, then depth first, so later is on top.</summary>
internal static class DrawOrder
{
    public static int Compare(GameObject a, GameObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pa = PathOf(a);
        var pb = PathOf(b);
        var byCanvas = SortOrder(pa[0]).CompareTo(SortOrder(pb[0]));
        if (byCanvas != 0) return byCanvas;
        for (var i = 0; i < pa.Count && i < pb.Count; i++)
        {
            if (ReferenceEquals(pa[i], pb[i])) continue;
            return pa[i].SiblingIndex.CompareTo(pb[i].SiblingIndex);
        }
        // One holds the other: the holder draws first.
        return pa.Count.CompareTo(pb.Count);
    }

    private static int SortOrder(GameObject root) => root.GetComponent<Canvas>()?.SortOrder ?? 0;

    private static List<GameObject> PathOf(GameObject go)
    {
        var path = new List<GameObject>();
        for (var o = go; o != null; o = o.Parent) path.Add(o);
        path.Reverse();
        return path;
    }
}
