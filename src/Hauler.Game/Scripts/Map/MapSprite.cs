using Hauler.Engine.Core;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Map;

/// <summary>
/// A marker sprite of the maps. On the minimap it copies the player map object's turn, so it keeps its
/// orientation on the turning view; on the full map it is fixed north-up and sized to the zoom.
/// </summary>
public sealed class MapSprite : Component
{
    /// <summary>The sprites' size on the minimap.</summary>
    public const float MiniMapSize = 0.5f;

    public Transform? a;
    public Transform? myTransform;
    public bool f;

    /// <summary>The enabled sprites of the scene.</summary>
    public static IReadOnlyList<MapSprite> EnabledSprites => WorldSession.Current.MapSprites;

    /// <summary>Fixes the sprite for the full map, turned to yaw <paramref name="aa"/> degrees.</summary>
    public void FixMapSprite(float aa)
    {
        f = true;
        Transform.Rotation = MathX.FromEuler(0f, aa, 0f);
    }

    /// <summary>Scales the sprite uniformly.</summary>
    public void SetSize(float a) => Transform.LocalScale = new System.Numerics.Vector3(a);

    protected override void OnEnabled() => WorldSession.Current.MapSprites.Add(this);

    protected override void OnDisabled() => WorldSession.Current.MapSprites.Remove(this);

    protected override void OnFirstFrame()
    {
        myTransform = Transform;
        a ??= MyGameManager.myGameManager?.playerMapObj?.Transform;
        SetSize(MiniMapSize);
    }

    protected override void OnAfterFrame()
    {
        if (!f && a is not null)
        {
            myTransform!.Rotation = a.Rotation;
        }
    }
}
