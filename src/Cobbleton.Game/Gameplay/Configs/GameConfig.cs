using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Configs;
using Cobbleton.Platform.Settings;
using Newtonsoft.Json;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>The game's main settings: start money, links, effect templates, the remote defaults, and the product sprite atlas.</summary>
public sealed class GameConfig : IUpdatable<GameConfig>
{
    public const string PathToConfig = "Game Config";

    public int startDollars;
    public string contactEmail = string.Empty;
    public string policyURL = string.Empty;
    public string termsOfUseURL = string.Empty;
    public Template? flyingStar;
    public Template? flyingParticles;
    public Template? flyingParticlesShot;
    public Template? flyingCoinTextTemplate;
    public TextAsset? remoteConfigDefaultsTXT;
    public float swipeLength;
    public AssetReference? spriteAtlas;

    [JsonIgnore]
    private bool _isLoading;

    [JsonIgnore]
    private SpriteAtlas? _spriteAtlas;

    public event Action<GameConfig>? Updated;

    public void Init() { }

    public void CallUpdated() => Updated?.Invoke(this);

    /// <summary>Takes the support address and the two legal links from the owner's settings, where it names them.</summary>
    public void UseAddresses(PlatformSettings settings)
    {
        if (!string.IsNullOrWhiteSpace(settings.ContactEmail))
            contactEmail = settings.ContactEmail.Trim();
        if (!string.IsNullOrWhiteSpace(settings.PrivacyPolicyAddress))
            policyURL = settings.PrivacyPolicyAddress.Trim();
        if (!string.IsNullOrWhiteSpace(settings.TermsOfUseAddress))
            termsOfUseURL = settings.TermsOfUseAddress.Trim();
    }

    /// <summary>Loads the product atlas once; concurrent callers wait for the one load.</summary>
    public async Task LoadAtlas()
    {
        if (_spriteAtlas is not null || _isLoading || spriteAtlas is null)
            return;
        _isLoading = true;
        try
        {
            _spriteAtlas = await AddressablesManager.LoadAwaitable<SpriteAtlas>(spriteAtlas);
        }
        finally
        {
            _isLoading = false;
        }
    }

    /// <summary>
    /// Starts the product atlas's load if it has not begun and waits for it to end; once it is loaded this completes
    /// at once, so the pictures of views set up after it land in the same frame.
    /// </summary>
    public async Task WhenAtlasLoaded(CancellationToken cancellationToken = default)
    {
        LoadAtlas().Forget("Product atlas load");
        while (_isLoading && !cancellationToken.IsCancellationRequested)
            await TaskUtils.NextFrame();
    }

    public void ReleaseAtlas()
    {
        if (_spriteAtlas is null || spriteAtlas is null)
            return;
        _spriteAtlas = null;
        AddressablesManager.Release<SpriteAtlas>(spriteAtlas);
    }

    /// <summary>The product sprite of that name, or none when the request was cancelled or the atlas lacks it.</summary>
    public async Task<Sprite?> GetProductSprite(string spriteName, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return null;
        await WhenAtlasLoaded(cancellationToken);
        if (_isLoading || cancellationToken.IsCancellationRequested || _spriteAtlas is null)
            return null;
        return _spriteAtlas.GetSprite(spriteName);
    }
}
