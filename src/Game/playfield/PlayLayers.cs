using EmojiEras.Platform;

namespace Items;

/// <summary>
/// The play field's collision layers. Item boxes meet each other, the start zone, the bin and the merge
/// circles; a merge circle meets only item boxes and motes; a mote meets only merge circles. So a crowded
/// field never tests a circle against a circle, a mote against a tile, or anything against the panel but
/// the items. Colliders nobody puts on a layer (the start zone, the bin) stay on layer 0.
/// </summary>
public static class PlayLayers
{
    public const int Zones = 0;
    public const int Items = 1;
    public const int Circles = 2;
    public const int Motes = 3;

    public static void Apply(CollisionLayers layers)
    {
        layers.SetMeet(Circles, Zones, false);
        layers.SetMeet(Circles, Circles, false);
        layers.SetMeet(Motes, Zones, false);
        layers.SetMeet(Motes, Items, false);
        layers.SetMeet(Motes, Motes, false);
    }
}
