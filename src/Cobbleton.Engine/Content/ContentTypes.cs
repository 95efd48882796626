/*
 * Looks types up by name in an index built by reflection. Resolve asks the Resolved cache first,
 * then filters the ByName index through Candidates, and scans for newly loaded assemblies when
 * that finds nothing. The static collections are shared by the whole process and guarded by Gate,
 * which Resolve holds throughout; the private methods take no lock themselves, so they must be
 * called from inside it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Cobbleton.Engine.Core;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>
/// Finds the types that content names, by short name or full name, among the engine's assembly and every loaded
/// assembly that references it (the game, tests). Assemblies loaded later are picked up on the next miss.
/// </summary>
public static class ContentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();
    /// <summary>
    /// Keyed by base type too, as one name can fit different types under different bases. Only
    /// successes are stored, so a name that failed is looked up again next time.
    /// </summary>
    private static readonly Dictionary<(string, Type), Type> Resolved = new();

    /// <summary>The concrete type named <paramref name="name"/> that derives from <paramref name="baseType"/>.</summary>
    public static Type Resolve(string name, Type baseType, ContentFile file, JToken at)
    {
        lock (Gate)
        {
            if (Resolved.TryGetValue((name, baseType), out var known))
                return known;
            var candidates = Candidates(name, baseType);
            if (candidates.Count == 0 && ScanNewAssemblies())
                candidates = Candidates(name, baseType);
            // Two fitting types in different namespaces can share a short name, which gives two
            // candidates and the ambiguity error below.
            if (candidates.Count == 1)
                return Resolved[(name, baseType)] = candidates[0];
            var what = baseType == typeof(Component) ? "component type" : baseType == typeof(Transform) ? "transform type" : "type";
            if (candidates.Count == 0)
                throw file.Fail(at, $"unknown {what} '{name}'");
            throw file.Fail(at, $"{what} '{name}' is ambiguous ({string.Join(", ", candidates.Select(c => c.FullName))}); write its full name");
        }
    }

    private static List<Type> Candidates(string name, Type baseType)
    {
        if (Scanned.Count == 0)
            ScanNewAssemblies();
        if (!ByName.TryGetValue(name, out var named))
            return new List<Type>();
        return named.Where(t => baseType.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface).ToList();
    }

    private static bool ScanNewAssemblies()
    {
        var engine = typeof(ContentTypes).Assembly;
        var engineName = engine.GetName().Name;
        var added = false;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (Scanned.Contains(assembly) || assembly.IsDynamic)
                continue;
            // GetReferencedAssemblies gives direct references only. An assembly that fails this
            // test is not added to Scanned, so the next scan tests it again.
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engineName))
                continue;
            Scanned.Add(assembly);
            added = true;
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsGenericTypeDefinition || type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), false))
                    continue;
                Add(type.Name, type);
                Add(type.FullName!, type);
            }
        }
        // Tells Resolve whether a second lookup could find anything new.
        return added;
    }

    private static void Add(string name, Type type)
    {
        if (!ByName.TryGetValue(name, out var list))
            ByName[name] = list = new List<Type>();
        list.Add(type);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types that failed to load are null in this array; keeping the others means one
            // missing dependency does not hide the whole assembly.
            return e.Types.Where(t => t is not null)!;
        }
    }
}
