using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private static readonly Color Flash = new(1f, 0.15f, 0.1f, 0.65f);

    private static GameObject Template()
    {
        var template = GameObject.CreateDetached("Car");
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Picture = "Body";
        sprite.Size = new Vector2(2f, 1f);
        return template;
    }

    [Fact]
    public void A_flash_and_shine_set_on_one_copy_reach_only_that_copy_s_drawing()
    {
        using var f = new RenderFixture();
        f.AddCamera();
        var template = Template();
        var hit = GameObject.Instantiate(template);
        var other = GameObject.Instantiate(template);
        other.Transform.Position2 = new Vector2(3f, 0f);

        var material = hit.GetComponent<SpriteRenderer>()!.Material;
        material.SetColor("_Color", Flash);
        material.SetFloat(Material.PropertyToId("_ShinyFX_Intensity_1"), 1.5f);
        var frame = f.Step().Where(c => c.Texture.Name == "Body").ToList();

        Assert.Equal(2, frame.Count);
        var hitQuad = frame.Single(c => c.P0.X < 640f);
        var otherQuad = frame.Single(c => c.P0.X > 640f);
        Assert.Equal(Flash, hitQuad.Overlay);
        Assert.Equal(1.5f, hitQuad.Shine);
        Assert.Equal(Color.White, hitQuad.Color);          // the picture's own colours are kept, the flash is added
        Assert.Equal(Color.Clear, otherQuad.Overlay);
        Assert.Equal(0f, otherQuad.Shine);
        Assert.Equal(Color.Clear, template.GetComponent<SpriteRenderer>()!.Material.GetColor(Material.ColorProperty));
        Assert.Equal(1.5f, material.GetFloat(Material.ShineProperty));
        Assert.Equal(Flash, material.GetColor(Material.ColorId));
    }

    [Fact]
    public void A_copy_starts_with_its_original_s_values_and_keeps_its_changes_to_itself()
    {
        using var f = new RenderFixture();
        var original = GameObject.Instantiate(Template());
        var material = original.GetComponent<SpriteRenderer>()!.Material;
        material.SetFloat("_Custom", 3f);
        material.SetColor("_Color", Flash);

        var copy = GameObject.Instantiate(original).GetComponent<SpriteRenderer>()!.Material;
        copy.SetColor("_Color", Color.Blue);
        copy.SetFloat("_ShinyFX_Intensity_1", float.NaN);

        Assert.NotSame(material, copy);
        Assert.Equal(3f, copy.GetFloat("_Custom"));
        Assert.True(copy.HasProperty("_Custom"));
        Assert.False(copy.HasProperty("_Never_Set"));
        Assert.Equal(Flash, material.GetColor("_Color"));
        Assert.Equal(0f, copy.GetFloat("_ShinyFX_Intensity_1"));   // a NaN never reaches the drawing
        Assert.Equal(Material.PropertyToId("_Custom"), Material.PropertyToId("_Custom"));
        Assert.NotEqual(Material.ColorId, Material.ShineId);
    }
}
