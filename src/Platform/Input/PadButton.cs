namespace EmojiEras.Platform.Input;

/// <summary>The gamepad's controls the game answers to, by their place on a standard pad; the stick counts as the d-pad.</summary>
public enum PadButton
{
    A,
    B,
    Up,
    Down,
    Left,
    Right,
    LeftShoulder,
    RightShoulder,
    Start,
}
