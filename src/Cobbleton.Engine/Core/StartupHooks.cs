/*
 * Scans the given assemblies once, in the constructor, and files each static method marked with
 * StartupHookAttribute under its stage. Run then invokes one stage's list, while At only exposes
 * it. Nothing records that a stage has run, so a second Run invokes its hooks again.
 */
using System.Reflection;

namespace Cobbleton.Engine.Core;

/// <summary>Finds the start-up hooks of the game's assemblies and runs one stage of them, in a stable order.</summary>
public sealed class StartupHooks
{
    private readonly Dictionary<StartupStage, List<MethodInfo>> _hooks = new();

    public StartupHooks(IEnumerable<Assembly> assemblies)
    {
        // Gives each stage a list up front, so one without hooks reads as empty instead of
        // throwing KeyNotFoundException.
        foreach (StartupStage stage in Enum.GetValues<StartupStage>())
            _hooks[stage] = new List<MethodInfo>();
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // Assemblies keep the caller's order; within each, ordinal sorting makes hook order
        // independent of reflection and culture.
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
                foreach (var method in type.GetMethods(flags).OrderBy(m => m.Name, StringComparer.Ordinal))
                {
                    var hook = method.GetCustomAttribute<StartupHookAttribute>();
                    if (hook is null)
                        continue;
                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                        throw new InvalidOperationException($"Start-up hook {type.FullName}.{method.Name} must be static and take no parameters.");
                    _hooks[hook.Stage].Add(method);
                }
    }

    public IReadOnlyList<MethodInfo> At(StartupStage stage) => _hooks[stage];

    /// <summary>Runs every hook of <paramref name="stage"/>; a failing hook is logged and the others still run.</summary>
    public void Run(StartupStage stage, World world)
    {
        foreach (var method in _hooks[stage])
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Invoke wraps whatever the hook throws, so the inner exception is the one worth
                // logging.
                world.Log.Exception(e.InnerException, $"Start-up hook {method.DeclaringType?.Name}.{method.Name}");
            }
        }
    }
}
