using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>
/// The clothes and hair a client wears, chosen from its seat and its look: each seat dresses a look its own way, so
/// two clients of one look never sit alike, and a seat dresses a look the same way again after a restart.
/// </summary>
public sealed class CharacterLook : Component
{
    public SpriteRenderer? body;
    public SpriteRenderer? head;

    /// <summary>The body in each of its clothes; the first is the look as first drawn.</summary>
    public List<Sprite> clothes = new();

    /// <summary>The head with each of its hair colours; the first is the look as first drawn.</summary>
    public List<Sprite> hair = new();

    /// <summary>The clothes and hair worn now, as indices into <see cref="clothes"/> and <see cref="hair"/>.</summary>
    public (int Clothes, int Hair) Worn { get; private set; }

    public void Dress(int seat, int look)
    {
        if (clothes.Count == 0 || hair.Count == 0)
            return;
        Worn = Choose(seat, look, clothes.Count, hair.Count);
        if (body is not null)
            body.Sprite = clothes[Worn.Clothes];
        if (head is not null)
            head.Sprite = hair[Worn.Hair];
    }

    /// <summary>
    /// The clothes go round with the seat and the hair moves on with each round of them, so a look's seats wear
    /// different pairs up to clothes × hair seats; the look's id turns both, so that looks differ on one seat.
    /// </summary>
    public static (int Clothes, int Hair) Choose(int seat, int look, int clothesCount, int hairCount) =>
        (Wrap(seat + 2 * look, clothesCount), Wrap(seat / clothesCount + look, hairCount));

    private static int Wrap(int value, int count) => (value % count + count) % count;
}
