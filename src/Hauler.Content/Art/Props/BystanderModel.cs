using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Props;

/// <summary>
/// The pieces of a bystander, each drawn around its joint so turning the piece bends the figure there: the torso
/// stands up from the hips, the head from the neck, upper arms and forearms hang from shoulder and elbow, legs
/// from the hips. Clothes are white and take their colour from the piece's material; skin and hair are coloured.
/// </summary>
public static class BystanderModel
{
    public const float HipHeight = 0.92f;
    public const float NeckHeight = 0.6f;
    public const float ShoulderHeight = 0.54f;
    public const float ShoulderWidth = 0.26f;
    public const float HipWidth = 0.1f;
    public const float UpperArmLength = 0.3f;

    private static readonly Color Skin = new(0.84f, 0.64f, 0.5f);
    private static readonly Color Hair = new(0.22f, 0.15f, 0.1f);
    private static readonly Color Shoe = new(0.12f, 0.11f, 0.1f);

    private static readonly Lazy<Mesh> TorsoMesh = PropMesh.Of("bystander torso", b =>
    {
        b.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(0.42f, 0.56f, 0.24f));
        b.AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(0.36f, 0.1f, 0.22f));
    });

    private static readonly Lazy<Mesh> HeadMesh = PropMesh.Of("bystander head", b =>
    {
        b.Color = Skin;
        b.AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.08f, 0.1f));
        b.AddSphere(new Vector3(0f, 0.17f, 0f), 0.12f, 10, 8);
        b.Color = Hair;
        b.AddSphere(new Vector3(0f, 0.21f, -0.02f), 0.115f, 10, 8);
    });

    private static readonly Lazy<Mesh> UpperArmMesh = PropMesh.Of("bystander upper arm", b =>
        b.AddBox(new Vector3(0f, -UpperArmLength * 0.5f, 0f), new Vector3(0.11f, UpperArmLength + 0.02f, 0.12f)));

    private static readonly Lazy<Mesh> ForearmMesh = PropMesh.Of("bystander forearm", b =>
    {
        b.Color = Skin;
        b.AddBox(new Vector3(0f, -0.13f, 0f), new Vector3(0.09f, 0.26f, 0.1f));
        b.AddBox(new Vector3(0f, -0.3f, 0.01f), new Vector3(0.08f, 0.09f, 0.1f));
    });

    private static readonly Lazy<Mesh> LegMesh = PropMesh.Of("bystander leg", b =>
    {
        b.AddBox(new Vector3(0f, -0.42f, 0f), new Vector3(0.15f, 0.84f, 0.17f));
        b.Color = Shoe;
        b.AddBox(new Vector3(0f, -0.87f, 0.05f), new Vector3(0.14f, 0.1f, 0.27f));
    });

    public static Mesh Torso => TorsoMesh.Value;

    public static Mesh Head => HeadMesh.Value;

    public static Mesh UpperArm => UpperArmMesh.Value;

    public static Mesh Forearm => ForearmMesh.Value;

    public static Mesh Leg => LegMesh.Value;
}
