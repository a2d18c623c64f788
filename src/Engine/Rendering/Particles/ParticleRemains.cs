namespace Engine.Rendering;

/// <summary>
/// Carries on the particles of a destroyed particle system: they keep moving and fading where the emitter left
/// them, drawn with its sorting, and this object goes once the last one has ended.
/// </summary>
internal sealed class ParticleRemains : Renderer
{
    private ParticleSystem? _source;

    internal ParticleSystem? Source => _source;

    internal void Adopt(ParticleSystem source)
    {
        _source = source;
        SortingOrder = source.SortingOrder;
    }

    protected override void OnLateUpdate()
    {
        // A copy of these remains has nothing to carry on.
        if (_source is not null)
        {
            _source.AdvanceDetached();
            if (_source.ParticleCount > 0) return;
        }
        _source = null;
        Objects.GameObject.Destroy(GameObject);
    }

    protected internal override void Draw(RenderContext context) => _source?.DrawParticles(context, SortingOrder);
}
