/*
 * Orders two scene objects by lifting the deeper one to the other's depth, then both together
 * until they share a parent, where sibling indexes decide.
 */
using Hauler.Engine.Core;

namespace Hauler.Engine.UI;

/// <summary>Compares objects by where they come in the scene read top to bottom: parents before children, siblings in order.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b)
        {
            return 0;
        }

        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        for (var d = depthA; d > depthB; d--)
        {
            x = x.Parent!;
        }

        for (var d = depthB; d > depthA; d--)
        {
            y = y.Parent!;
        }

        if (x == y)
        {
            // One object is the other's ancestor here, so the smaller depth sorts first: depths 1
            // and 3 give -1.
            return depthA > depthB ? 1 : -1;
        }

        // Equal depths make both climbs reach the roots together, where both parents are null and
        // the loop ends.
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.Transform.SiblingIndex.CompareTo(y.Transform.SiblingIndex);
    }

    private static int Depth(SceneObject sceneObject)
    {
        var depth = 0;
        for (var parent = sceneObject.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }

        return depth;
    }
}
