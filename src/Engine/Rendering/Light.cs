using Engine.Core;

namespace Engine.Rendering;

/// <summary>A directional light (the sun): it shines along its object's forward axis.</summary>
public sealed class Light : Behaviour, IRegistered
{
    [RuntimeOnly] private int _registryIndex = -1;

    public Color color = Color.white;
    public float intensity = 0.8f;

    int IRegistered.registryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected internal override void OnEnable() => RenderingSystem.Current.Lights.Add(this);
    protected internal override void OnDisable() => RenderingSystem.Current.Lights.Remove(this);
}
