/*
 * Drives iterator bodies step by step: starting one runs it to its first yield at once, the
 * yielded value becomes a wait state, and one of three resume passes later steps the routines
 * whose wait has ended. A wait for another routine is ended by that routine finishing, not by a
 * pass. Finished routines stay in the list while a pass is open, so a body may start or stop
 * routines without shifting the indexes in use.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Steps routines: after Update for frame waits, after the fixed step's physics for
/// <see cref="WaitForFixedUpdate"/>, after drawing for <see cref="WaitForEndOfFrame"/>.
/// </summary>
internal sealed class Routines(World world)
{
    private readonly List<Coroutine> _active = [];
    private int _passes;

    /// <summary>
    /// Includes finished routines that an open pass has not removed yet.
    /// </summary>
    public int Count => _active.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator body)
    {
        if (owner.owner is not { activeInHierarchy: true } || !owner.owner.isLive)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return null;
        }
        var routine = new Coroutine(owner, body);
        // Tracked before its first step, since a body that ends at once goes through Finish, which
        // lowers the owner's count raised here.
        Track(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine == null || routine.isDone) return;
        Finish(routine, resumeParent: false);
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.liveRoutines == 0) return;
        _passes++;
        for (var i = 0; i < _active.Count; i++)
            if (ReferenceEquals(_active[i].owner, owner) && !_active[i].isDone) Finish(_active[i], resumeParent: false);
        EndPass();
    }

    public void ResumeFrameWaits() => Resume(Coroutine.WaitKind.NextFrame);
    public void ResumeFixedWaits() => Resume(Coroutine.WaitKind.FixedUpdate);
    public void ResumeEndOfFrameWaits() => Resume(Coroutine.WaitKind.EndOfFrame);

    private void Resume(Coroutine.WaitKind phase)
    {
        _passes++;
        // Routines started during the pass lie beyond this end and wait for a later one.
        var end = _active.Count;
        for (var i = 0; i < end; i++)
        {
            var routine = _active[i];
            if (!routine.isDone && IsDue(routine, phase)) Step(routine);
        }
        EndPass();
    }

    private void EndPass()
    {
        // Passes nest when a body calls StopAll, so only the outermost may compact the list.
        if (--_passes == 0) _active.RemoveAll(static r => r.isDone);
    }

    private bool IsDue(Coroutine routine, Coroutine.WaitKind phase)
    {
        if (phase != Coroutine.WaitKind.NextFrame) return routine.wait == phase;
        // Timed and custom waits are checked only in the frame pass; a Child wait is not due here
        // because Finish resumes it.
        return routine.wait switch
        {
            Coroutine.WaitKind.NextFrame => true,
            Coroutine.WaitKind.ScaledTime => world.Time.time >= routine.resumeAt - 1e-9,
            Coroutine.WaitKind.RealTime => world.Time.unscaledTime >= routine.resumeAt - 1e-9,
            Coroutine.WaitKind.Instruction => !StillWaiting(routine.instruction!),
            _ => false,
        };
    }

    /// <summary>
    /// A condition that throws counts as over, so the routine goes on instead of logging the same
    /// failure every frame.
    /// </summary>
    private static bool StillWaiting(CustomYieldInstruction instruction)
    {
        try { return instruction.keepWaiting; }
        catch (Exception e) { Debug.LogException(e); return false; }
    }

    private void Step(Coroutine routine)
    {
        bool more;
        try { more = routine.body.MoveNext(); }
        catch (Exception e)
        {
            Debug.LogException(e);
            // A failed body counts as ended, so a parent waiting for it still resumes.
            more = false;
        }
        // Finish has already run in that case; a second run would lower liveRoutines twice.
        if (routine.isDone) return; // stopped from inside its own body
        if (!more)
        {
            Finish(routine, resumeParent: true);
            return;
        }
        Wait(routine, routine.body.Current);
    }

    private void Wait(Coroutine routine, object? yielded)
    {
        routine.instruction = null;
        routine.child = null;
        switch (yielded)
        {
            case null:
                routine.wait = Coroutine.WaitKind.NextFrame;
                break;
            case WaitForSeconds seconds:
                routine.wait = Coroutine.WaitKind.ScaledTime;
                routine.resumeAt = world.Time.time + seconds.seconds;
                break;
            case WaitForSecondsRealtime seconds:
                routine.wait = Coroutine.WaitKind.RealTime;
                routine.resumeAt = world.Time.unscaledTime + seconds.seconds;
                break;
            case WaitForFixedUpdate:
                routine.wait = Coroutine.WaitKind.FixedUpdate;
                break;
            case WaitForEndOfFrame:
                routine.wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case CustomYieldInstruction instruction:
                routine.wait = Coroutine.WaitKind.Instruction;
                routine.instruction = instruction;
                break;
            case Coroutine other:
                WaitForChild(routine, other);
                break;
            case IEnumerator nested:
                var child = new Coroutine(routine.owner, nested) { parent = routine, implicitChild = true };
                Track(child);
                // Linked before the first step: a nested body that ends at once finds its parent
                // through this link and resumes it within the same call.
                WaitForChild(routine, child);
                Step(child);
                break;
            default:
                routine.wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private void WaitForChild(Coroutine routine, Coroutine child)
    {
        routine.wait = Coroutine.WaitKind.Child;
        routine.child = child;
        child.parent ??= routine;
        // A routine that is already done will not pass through Finish again, so the waiter goes on
        // at once.
        if (child.isDone) Step(routine);
    }

    private void Track(Coroutine routine)
    {
        routine.owner.liveRoutines++;
        _active.Add(routine);
    }

    private void Finish(Coroutine routine, bool resumeParent)
    {
        routine.isDone = true;
        routine.owner.liveRoutines--;
        // A nested enumerator stops with its parent; a routine started on its own and then yielded
        // keeps running.
        if (routine.child is { implicitChild: true, isDone: false } child) Finish(child, resumeParent: false);
        if (_passes == 0) _active.Remove(routine);
        var parent = routine.parent;
        // Only a parent still waiting for this routine is stepped, and within this call, so it
        // loses no frame.
        if (resumeParent && parent is { isDone: false } && ReferenceEquals(parent.child, routine)) Step(parent);
    }
}
