namespace DeepDelve.Game.Core;

/// <summary>How gold amounts from 1000 up are written. Below 1000 every notation shows the whole number.</summary>
public enum NumberNotation
{
    /// <summary>The game's own short form: "12.345 E".</summary>
    Letters,

    /// <summary>One digit before the point and an exponent: "1.23e16".</summary>
    Scientific,

    /// <summary>One to three digits before the point and an exponent in steps of three: "12.3e15".</summary>
    Engineering,
}
