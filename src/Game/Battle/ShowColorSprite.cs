using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// A tint overlay over the car body: a white silhouette whose colour (alpha 0 = unseen) shows red after a hit and
/// pulses blue under snow. The colour is kept per overlay so that the tint tweens can start from it.
/// </summary>
public sealed class ShowColorSprite : Component
{
    public SpriteRenderer? m_sprite;

    private Color _color = Color.Clear;

    public void Init() => m_sprite = GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    public void SetColor(Color color)
    {
        _color = color;
        if (m_sprite is not null) m_sprite.Color = color;
    }

    public Color GetColor() => _color;
}
