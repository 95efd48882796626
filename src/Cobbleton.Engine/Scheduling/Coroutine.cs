using System.Collections;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Scheduling;

/// <summary>A running frame routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal YieldInstruction? Waiting { get; set; }

    public bool IsDone { get; internal set; }

    internal override bool KeepWaiting(CoroutineRunner runner) => !IsDone;
}
