using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Helpers;

/// <summary>Lazy shuffle and child clean-up.</summary>
public static class Extensions
{
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => Shuffle(source, new Random(World.Current.Random.NextSeed()));

    /// <summary>An inside-out Fisher-Yates shuffle that yields one element at a time.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return Iterate(source, rng);

        static IEnumerable<T> Iterate(IEnumerable<T> source, Random rng)
        {
            var list = source.ToList();
            for (var i = 0; i < list.Count; i++)
            {
                var j = rng.Next(i, list.Count);
                yield return list[j];
                list[j] = list[i];
            }
        }
    }

    /// <summary>Destroys every child, last first.</summary>
    public static Transform KillChilds(this Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(transform.GetChild(i).GameObject);
        return transform;
    }

    public static GameObject? Destroy(this GameObject? obj)
    {
        if (obj is not null)
            GameObject.Destroy(obj);
        return obj;
    }
}
