using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    internal readonly Behaviour owner;
    internal readonly IEnumerator body;
    internal WaitKind wait;
    internal double resumeAt;
    internal CustomYieldInstruction? instruction;
    internal Coroutine? child;        // the routine this one waits for
    internal Coroutine? parent;       // set when started implicitly by yielding an enumerator
    internal bool implicitChild;

    public bool isDone { get; internal set; }

    internal enum WaitKind { NextFrame, ScaledTime, RealTime, FixedUpdate, EndOfFrame, Instruction, Child }
}
