using System.Numerics;
using Hauler.Content.Art.Props;
using Hauler.Engine.Animation;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Templates.Props;

/// <summary>
/// "Bystander": a person standing on the pavement, a jointed figure (torso, head, arms with forearms, legs) whose
/// animator plays the idle animation its <see cref="AIScript"/> chooses. The origin is between the feet; it faces +Z.
/// </summary>
public static class BystanderTemplate
{
    public const string Name = "Bystander";

    /// <summary>The name of the figure's object, which carries the animator.</summary>
    public const string FigureName = "Figure";

    /// <summary>A bystander in the given clothes starting with the given animation.</summary>
    public static Template Create(BystanderLook look, AnimEnum startAnimation) => new(Name, () => Build(look, startAnimation));

    private static SceneObject Build(BystanderLook look, AnimEnum startAnimation)
    {
        var root = new SceneObject(Name);
        root.AddComponent<AIScript>(a => a.startAnimation = startAnimation);
        var figure = new SceneObject(FigureName, root);
        var torso = PropPieces.Drawn("Torso", figure, BystanderClips.Hips, BystanderModel.Torso, look.Top);
        PropPieces.Drawn("Head", torso, BystanderClips.Neck, BystanderModel.Head, Color.White);
        Arm(torso, "L", BystanderClips.LeftShoulder, look.Top);
        Arm(torso, "R", BystanderClips.RightShoulder, look.Top);
        PropPieces.Drawn("LegL", figure, BystanderClips.LeftHip, BystanderModel.Leg, look.Trousers);
        PropPieces.Drawn("LegR", figure, BystanderClips.RightHip, BystanderModel.Leg, look.Trousers);
        figure.AddComponent<Animator>(BystanderClips.AddStates);
        return root;
    }

    private static void Arm(SceneObject torso, string side, Vector3 shoulder, Color sleeve)
    {
        var arm = PropPieces.Drawn("Arm" + side, torso, shoulder, BystanderModel.UpperArm, sleeve);
        PropPieces.Drawn("Forearm" + side, arm, BystanderClips.Elbow, BystanderModel.Forearm, Color.White);
    }
}
