/*
 * Checks that property names map to steady, distinct ids and that a Material stores textures under
 * those ids. MainTexture and the "_MainTex" property are tested as two ways to the same slot.
 */
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void PropertyIdsAreStablePerNameAndDifferBetweenNames()
    {
        // Includes near misses, one letter short or different only in case, which must not share
        // an id.
        string[] names = ["_MainTex", "_Color", "_MaskTex", "_MainTe", "_mainTex", ""];

        var ids = names.Select(Material.PropertyToId).ToList();

        // Builds new strings from the characters, so the id has to depend on the text and not on
        // the string instance.
        Assert.Equal(ids, names.Select(n => Material.PropertyToId(new string(n.ToCharArray()))));
        Assert.Equal(names.Length, ids.Distinct().Count());
    }

    [Fact]
    public void TheMainTextureIsTheMainTexProperty()
    {
        var material = new Material("confetti");
        var fire = new Texture2D(4, 4, "fire");

        material.SetTexture(Material.PropertyToId("_MainTex"), fire);

        Assert.Same(fire, material.MainTexture);
        // Assigning null empties the slot, so HasTexture is false afterwards.
        material.MainTexture = null;
        Assert.False(material.HasTexture(Material.PropertyToId("_MainTex")));
    }

    [Fact]
    public void PropertiesHoldTheirOwnTexturesAndUnsetOnesReadNull()
    {
        var material = new Material();
        var mask = new Texture2D(2, 2);

        material.SetTexture(Material.PropertyToId("_MaskTex"), mask);

        Assert.Same(mask, material.GetTexture(Material.PropertyToId("_MaskTex")));
        Assert.Null(material.MainTexture);
        Assert.Null(material.GetTexture(Material.PropertyToId("_Other")));
    }
}
