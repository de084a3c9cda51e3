using System.Numerics;

namespace Mirufon.Engine.Hosting;

/// <summary>Finds where to put the pointer to reach an object, as a player's finger would.</summary>
public static class PointerTargets
{
    /// <summary>The centre of the object's rectangle; fails clearly when it is missing, hidden or covered.</summary>
    public static Vector2 CenterOf(Runtime runtime, string path)
    {
        var go = runtime.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");
        if (!go.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is hidden.");
        var center = go.RectTransform.WorldRect.Center;
        runtime.Ui.Layout();
        var hit = runtime.Ui.HitTest(center);
        var reaches = false;
        for (var o = hit; o != null; o = o.Parent) reaches |= o == go;
        for (var o = go; o != null && !reaches; o = o.Parent) reaches |= o == hit;
        if (!reaches) throw new InvalidOperationException($"'{path}' is covered by '{hit?.Path ?? "nothing that takes input"}'.");
        return center;
    }
}
