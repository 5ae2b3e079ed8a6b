namespace Hauler.Engine.Tweening;

/// <summary>
/// How a tween's progress is shaped over its time. "In" curves start slowly, "Out" curves end slowly,
/// "InOut" curves do both; back overshoots a little, elastic springs past the end, bounce lands like a ball.
/// </summary>
public enum Ease
{
    /// <summary>Even speed throughout.</summary>
    Linear,

    /// <summary>Quarter sine wave, slow start.</summary>
    InSine,

    /// <summary>Quarter sine wave, slow end.</summary>
    OutSine,

    /// <summary>Half sine wave, slow start and end.</summary>
    InOutSine,

    /// <summary>Square of the time, slow start.</summary>
    InQuad,

    /// <summary>Square of the time, slow end.</summary>
    OutQuad,

    /// <summary>Square of the time, slow start and end.</summary>
    InOutQuad,

    /// <summary>Cube of the time, slow start.</summary>
    InCubic,

    /// <summary>Cube of the time, slow end.</summary>
    OutCubic,

    /// <summary>Cube of the time, slow start and end.</summary>
    InOutCubic,

    /// <summary>Fourth power of the time, slow start.</summary>
    InQuart,

    /// <summary>Fourth power of the time, slow end.</summary>
    OutQuart,

    /// <summary>Fourth power of the time, slow start and end.</summary>
    InOutQuart,

    /// <summary>Exponential, very slow start.</summary>
    InExpo,

    /// <summary>Exponential, very slow end.</summary>
    OutExpo,

    /// <summary>Exponential, very slow start and end.</summary>
    InOutExpo,

    /// <summary>Quarter circle, slow start.</summary>
    InCirc,

    /// <summary>Quarter circle, slow end.</summary>
    OutCirc,

    /// <summary>Quarter circles, slow start and end.</summary>
    InOutCirc,

    /// <summary>Pulls back below the start before going.</summary>
    InBack,

    /// <summary>Overshoots the end and settles back.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,

    /// <summary>Winds up with growing springy swings.</summary>
    InElastic,

    /// <summary>Springs past the end with fading swings.</summary>
    OutElastic,

    /// <summary>Springy swings at both ends.</summary>
    InOutElastic,

    /// <summary>Bounces off the start before going.</summary>
    InBounce,

    /// <summary>Lands on the end like a dropped ball.</summary>
    OutBounce,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
