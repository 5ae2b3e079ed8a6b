namespace Hauler.Game.Scripts.Props;

/// <summary>The idle animation a bystander starts with; <see cref="Random"/> picks one of the four.</summary>
public enum AnimEnum
{
    Random = 0,
    Anim1 = 1,
    Anim2 = 2,
    Anim3 = 3,
    Anim4 = 4,
}
