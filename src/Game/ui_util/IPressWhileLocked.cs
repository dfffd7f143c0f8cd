namespace Utils;

/// <summary>
/// A part of a button that answers a press while the button is locked (not interactable), so that
/// keys and the pad reach it as the pointer does.
/// </summary>
public interface IPressWhileLocked
{
    void PressedWhileLocked();
}
