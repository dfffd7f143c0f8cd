namespace EmojiEras.Desktop.Input;

/// <summary>Where the frame's pad reading comes from: the window library's first gamepad, or a script.</summary>
internal interface IPadSource
{
    PadReading Read(int frame);
}
