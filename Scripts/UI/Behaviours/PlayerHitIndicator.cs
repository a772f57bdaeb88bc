using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Shows each hit on the player: a short red flash at the screen's edges, and from the first hit on the health
/// that is left, on a bar above the safety switch. A level's controls start without either.
/// </summary>
public sealed class PlayerHitIndicator : MonoBehaviour
{
    public Image? edgeFlash;
    public GameObject? healthBar;
    public Image? healthFill;
    public Text? healthText;
    public float flashDuration = 0.5f;
    public float flashAlpha = 0.9f;

    private float _flashStart = float.NegativeInfinity;

    /// <summary>Raised with the health left at each hit it shows (0 to 1).</summary>
    public event Action<float>? Shown;

    public bool IsFlashing => edgeFlash is not null && edgeFlash.gameObject.activeSelf;

    protected override void OnEnable()
    {
        InLevelEvents.OnPlayerHit.Register(OnPlayerHit);
        healthBar?.SetActive(false);
        edgeFlash?.gameObject.SetActive(false);
    }

    protected override void OnDisable() => InLevelEvents.OnPlayerHit.Unregister(OnPlayerHit);

    private void OnPlayerHit(float healthLeft)
    {
        // Real time: a hit during slow motion still flashes for as long.
        _flashStart = Time.unscaledTime;
        edgeFlash?.gameObject.SetActive(true);
        if (healthBar is not null) healthBar.SetActive(true);
        if (healthFill is not null) healthFill.fillAmount = healthLeft;
        if (healthText is not null) healthText.text = "HP " + MathF.Round(healthLeft * 100f).ToString(CultureInfo.InvariantCulture);
        Shown?.Invoke(healthLeft);
    }

    protected override void Update()
    {
        if (edgeFlash is null || !edgeFlash.gameObject.activeSelf) return;
        var t = (Time.unscaledTime - _flashStart) / flashDuration;
        if (t >= 1f)
        {
            edgeFlash.gameObject.SetActive(false);
            return;
        }
        var fade = 1f - t;
        edgeFlash.color = edgeFlash.color.WithAlpha(flashAlpha * fade * fade);
    }
}
