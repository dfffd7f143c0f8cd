namespace Hand;

/// <summary>What the action key does on a focused target.</summary>
public enum FocusKind
{
    Button,
    ButtonItem,
    FreeItem,
    Bin,
    EncyclopediaSlot,

    /// <summary>An empty spot of the field, where the picked item is put down.</summary>
    FieldSpot,
}
