using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Services.Localization;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>Whether sound effects play; on by default.</summary>
public sealed class IsSoundOn() : StorageDataField<StoredBOOL, bool>(nameof(IsSoundOn), new StoredBOOL(true), false);

/// <summary>Whether music plays; on by default.</summary>
public sealed class IsMusicOn() : StorageDataField<StoredBOOL, bool>(nameof(IsMusicOn), new StoredBOOL(true), false);

/// <summary>Whether the device vibrates on feedback; on by default.</summary>
public sealed class IsHapticOn() : StorageDataField<StoredBOOL, bool>(nameof(IsHapticOn), new StoredBOOL(true), false);

/// <summary>The language the player chose; none until the text service first stores one.</summary>
public sealed class UserLocale() : StorageDataField<StoredSTRING, string>(LocalizationService.UserLocaleKey, new StoredSTRING(null!), false)
{
    /// <summary>No choice is written as no key, so a reset to the default leaves nothing stored.</summary>
    public override void Save()
    {
        if (Value is null)
            Delete();
        else
            base.Save();
    }
}
