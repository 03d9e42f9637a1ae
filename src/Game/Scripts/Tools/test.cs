using Engine.Core;
using Engine.Diagnostics;

// Scenes name this marker component in lower case.
#pragma warning disable CS8981

/// <summary>Marks in the console when its object starts, is switched on and is switched off.</summary>
public sealed class test : Behaviour
{
    protected override void Start() => Debug.Log("test: Start");
    protected override void OnEnable() => Debug.Log("test: OnEnable");
    protected override void OnDisable() => Debug.Log("test: OnDisable");
}
