/*
 * Runs iterator routines, each kept as a stack of nested enumerators, from one list in start
 * order. Start runs a routine up to its first wait and lists it only if it has not ended by then.
 * Advance polls each listed routine's wait and steps those whose wait is over. The stop methods
 * just set IsDone, and Advance drops finished routines after its pass.
 */
using System.Collections;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Scheduling;

/// <summary>Advances the frame routines of a world once a frame, after the components' updates.</summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly World _world;

    internal CoroutineRunner(World world) => _world = world;

    internal double ScaledNow => _world.Time.Time;

    internal double RealNow => _world.Time.RealtimeSinceStartup;

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            _world.Log.Warning($"Frame routine not started: {owner} is inactive.");
            // Marked done, so a routine that yields this coroutine does not wait on it.
            coroutine.IsDone = true;
            return coroutine;
        }
        // The first step runs at once, as a frame routine's code up to its first yield belongs to the caller's frame.
        if (Step(coroutine))
            _running.Add(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine? coroutine)
    {
        if (coroutine is null)
            return;
        coroutine.IsDone = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in _running)
            if (c.Owner == owner)
                c.IsDone = true;
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var c in _running)
            if (c.Owner.GameObject == go)
                c.IsDone = true;
    }

    internal void Advance()
    {
        // Routines started during the pass land past this count; Start has already run their first
        // step, so they wait for the next pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.IsDone)
                continue;
            if (c.Waiting is not null && c.Waiting.KeepWaiting(this))
                continue;
            Step(c);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    private bool Step(Coroutine c)
    {
        c.Waiting = null;
        while (c.Stack.Count > 0)
        {
            bool moved;
            var top = c.Stack.Peek();
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole stack: enclosing enumerators get no chance to catch
                // it or go on.
                _world.Log.Exception(e, $"Frame routine of {c.Owner}");
                c.IsDone = true;
                return false;
            }
            // The step may have stopped its own routine; whatever it yielded is then ignored.
            if (c.IsDone)
                return false;
            if (!moved)
            {
                // The enclosing enumerator resumes in this same call, so the end of a nested one
                // costs no frame.
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    c.Waiting = null;
                    return true;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case YieldInstruction instruction:
                    instruction.Begin(this);
                    // A wait that is already over is passed at once, without losing a frame.
                    if (!instruction.KeepWaiting(this))
                        continue;
                    c.Waiting = instruction;
                    return true;
                // Other values act like null: Waiting stays null, so the next Advance steps again.
                default:
                    return true;
            }
        }
        c.IsDone = true;
        return false;
    }
}
