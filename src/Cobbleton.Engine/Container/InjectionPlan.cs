/*
 * Works out by reflection how a class is constructed and injected, and caches the result per type
 * for the whole process. For hands out the plan; building one lists the marked members at once but
 * leaves the constructor until it is first read. DependencyContainer reads Constructor to make an
 * object and Members to fill one.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleton.Engine.Container;

/// <summary>
/// What the container needs to know of a class, found once by reflection: the constructor it calls (the one
/// marked <see cref="InjectAttribute"/>, else the public one with the most parameters) and the marked members,
/// base class first.
/// </summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly goes with the walk over Hierarchy: private base members show up only at their
    /// own level, and inherited ones are not listed twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private readonly Type _type;
    private readonly Lazy<ConstructorInfo> _constructor;

    private InjectionPlan(Type type)
    {
        _type = type;
        // Looked up late because a class that is only injected needs no usable constructor.
        // PublicationOnly does not cache an exception, so a failed lookup runs again on the next
        // read.
        _constructor = new Lazy<ConstructorInfo>(FindConstructor, LazyThreadSafetyMode.PublicationOnly);
        var members = new List<MemberInfo>();
        foreach (var level in Hierarchy(type))
        {
            members.AddRange(level.GetFields(Declared).Where(Marked));
            members.AddRange(level.GetProperties(Declared).Where(Marked));
            members.AddRange(level.GetMethods(Declared).Where(Marked));
        }
        Members = members;
    }

    /// <summary>Throws <see cref="ContainerException"/> when the class cannot be constructed.</summary>
    public ConstructorInfo Constructor => _constructor.Value;

    public IReadOnlyList<MemberInfo> Members { get; }

    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, static t => new InjectionPlan(t));

    /// <summary>
    /// An override without its own mark is skipped here, yet still runs, since invoking the marked
    /// base method dispatches to it.
    /// </summary>
    private static bool Marked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        var levels = new Stack<Type>();
        // For C : B : A this pushes C, B, A, and the stack yields A, B, C.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            levels.Push(t);
        return levels;
    }

    private ConstructorInfo FindConstructor()
    {
        var name = TypeNames.Of(_type);
        if (_type.IsAbstract || _type.IsInterface)
            throw new ContainerException($"Cannot construct {name}: it is {(_type.IsInterface ? "an interface" : "abstract")}; bind it to a concrete class.");
        var marked = _type.GetConstructors(Declared).Where(Marked).ToArray();
        if (marked.Length > 1)
            throw new ContainerException($"{name} marks {marked.Length} constructors for injection; mark one.");
        if (marked.Length == 1)
            return marked[0];
        var candidates = _type.GetConstructors();
        if (candidates.Length == 0)
            throw new ContainerException($"Cannot construct {name}: it has no public constructor.");
        // Constructors of 0, 1 and 2 parameters give the last; two of 2 parameters are a tie and
        // are refused.
        var most = candidates.Max(c => c.GetParameters().Length);
        var widest = candidates.Where(c => c.GetParameters().Length == most).ToArray();
        if (widest.Length > 1)
            throw new ContainerException($"{name} has {widest.Length} public constructors of {most} parameter{(most == 1 ? "" : "s")}; mark the one to use with [Inject].");
        return widest[0];
    }
}
