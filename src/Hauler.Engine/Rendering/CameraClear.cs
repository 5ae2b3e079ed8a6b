namespace Hauler.Engine.Rendering;

/// <summary>What a camera fills its viewport with before drawing.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky.</summary>
    Sky,

    /// <summary>The camera's clear colour.</summary>
    SolidColor,

    /// <summary>Nothing: the camera draws over what earlier cameras drew, with fresh depth.</summary>
    DepthOnly,
}
