using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.ObjectPoolUtility;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.Utilities;

namespace Game.UI;

/// <summary>
/// Flies currency and reward icons into their top-bar counter or a tab button, one group per request; several
/// groups can fly at once and all can be stopped together. A request that has no icons to fly (none asked,
/// or no target to fly to) completes at once.
/// </summary>
public sealed class FlyCurrencyController : Controller
{
    /// <summary>The effect copied for every request; template data.</summary>
    public GameObject? flyCurrencyPrefab;
    /// <summary>One icon of an effect, kept in a pool; template data.</summary>
    public GameObject? particleTemplate;
    /// <summary>The most icons one request flies.</summary>
    public int maxParticleSize = 50;
    public float attractDelay = 1f;

    private List<FlyCurrencyGroup> m_flyGroups = new();
    private SceneObjectPool? _iconPool;

    public int RunningGroups => m_flyGroups.Count;

    protected override void Initialize()
    {
        m_flyGroups = new List<FlyCurrencyGroup>();
        if (particleTemplate is null) return;
        _iconPool = new SceneObjectPool();
        _iconPool.Initialize(particleTemplate, poolContainer: transform);
    }

    protected override void AddHandlers() { }

    public override void Close()
    {
        base.Close();
        StopAllFlySequences();
    }

    /// <summary>Flies a currency's icons into its top-bar counter; the counter can follow the arrivals and end with the last.</summary>
    public void StartFly(Currency currency, int amount, float particleSize, Vector3 startPosition,
        bool autoAssignCurrencyCompleteAction, bool autoAssignSequenceCompleteAction,
        Action<float>? onParticleReached, Action? onSequenceCompleted)
    {
        var bar = UIManager.Instance.TopPanelController;
        if (bar is null || !bar.TryGetCurrencyPanel(currency, out var panel))
        {
            this.Warn("The top bar has no panel for " + currency.id + "; nothing flies.");
            onSequenceCompleted?.Invoke();
            return;
        }
        if (autoAssignCurrencyCompleteAction) onParticleReached += panel.UpdateValue;
        if (autoAssignSequenceCompleteAction) onSequenceCompleted += () => panel.UpdateValue(1f);
        Fly(IconSprites.Find(currency.FlyTexture), ClampCount(amount), particleSize, startPosition, panel.GetParticleAttractor(),
            onParticleReached, onSequenceCompleted);
    }

    /// <summary>Flies a texture into a tab button.</summary>
    public void StartFlyToTab(Sprite? flyTexture, int amount, float particleSize, Vector3 startPosition, TabTypes targetTab,
        Action<float>? onParticleReached, Action? onSequenceCompleted)
    {
        var attractor = UIManager.Instance.TabsController?.GetParticleAttractor(targetTab);
        Fly(flyTexture, ClampCount(amount), particleSize, startPosition, attractor, onParticleReached, onSequenceCompleted);
    }

    /// <summary>Stops every running group, the latest first, without their completions.</summary>
    public void StopAllFlySequences()
    {
        for (var i = m_flyGroups.Count - 1; i >= 0; i--) m_flyGroups[i].Stop(false);
        m_flyGroups.Clear();
    }

    private int ClampCount(int amount) => Math.Clamp(amount, 0, maxParticleSize);

    private void Fly(Sprite? texture, int count, float particleSize, Vector3 startPosition, UIParticleAttractor? attractor,
        Action<float>? onParticleReached, Action? onSequenceCompleted)
    {
        // No icon could ever arrive: completing now keeps waiting screens from hanging.
        if (count <= 0 || attractor is null || !attractor || flyCurrencyPrefab is null)
        {
            onSequenceCompleted?.Invoke();
            return;
        }
        var effect = Instantiate(flyCurrencyPrefab, transform).GetComponent<UIParticleEffect>()!;
        effect.startSize = particleSize;
        effect.sprite = texture;
        effect.Pool = _iconPool;
        ((RectTransform)effect.transform).PlaceAtCanvasPoint(new Vector2(startPosition.X, startPosition.Y));

        var group = new FlyCurrencyGroup(effect, attractor, count, attractDelay);
        group.OnAttractedEvent += onParticleReached;
        group.OnCompletedEvent += onSequenceCompleted;
        group.OnCompletedEvent += () => m_flyGroups.Remove(group);
        m_flyGroups.Add(group);
        AudioAndVibrationManager.Instance.LevelRewardsAnimationVibration();
        group.Play();
    }
}
