using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Shows each hit on the player: a short red flash at the screen's edge on the side the shot came from, and from
/// the first hit on the health that is left, on a bar above the safety switch. A level's controls start without either.
/// </summary>
public sealed class PlayerHitIndicator : MonoBehaviour
{
    /// <summary>One glow per edge of the view, in the order of <see cref="ViewEdge"/>.</summary>
    public Image?[] edgeFlashes = new Image?[4];
    public GameObject? healthBar;
    public Image? healthFill;
    public Text? healthText;
    public float flashDuration = 0.5f;
    public float flashAlpha = 0.9f;

    private float _flashStart = float.NegativeInfinity;
    private Image? _flashing;

    /// <summary>Raised with the health left at each hit it shows (0 to 1).</summary>
    public event Action<float>? Shown;

    public bool IsFlashing => _flashing is not null && _flashing.gameObject.activeSelf;

    /// <summary>The edge of the last flash, while it shows.</summary>
    public ViewEdge? FlashingEdge => IsFlashing ? (ViewEdge)Array.IndexOf(edgeFlashes, _flashing) : null;

    protected override void OnEnable()
    {
        InLevelEvents.OnPlayerHit.Register(OnPlayerHit);
        healthBar?.SetActive(false);
        StopFlash();
    }

    protected override void OnDisable() => InLevelEvents.OnPlayerHit.Unregister(OnPlayerHit);

    private void OnPlayerHit(PlayerHit hit)
    {
        var healthLeft = hit.HealthLeft;
        // Real time: a hit during slow motion still flashes for as long.
        _flashStart = Time.unscaledTime;
        StopFlash();
        _flashing = Camera.main is { } camera ? edgeFlashes[(int)hit.EdgeIn(camera)] : edgeFlashes[(int)ViewEdge.Bottom];
        _flashing?.gameObject.SetActive(true);
        if (healthBar is not null) healthBar.SetActive(true);
        if (healthFill is not null) healthFill.fillAmount = healthLeft;
        if (healthText is not null) healthText.text = "HP " + MathF.Round(healthLeft * 100f).ToString(CultureInfo.InvariantCulture);
        Shown?.Invoke(healthLeft);
    }

    private void StopFlash()
    {
        foreach (var edge in edgeFlashes) edge?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_flashing is null || !_flashing.gameObject.activeSelf) return;
        var t = (Time.unscaledTime - _flashStart) / flashDuration;
        if (t >= 1f)
        {
            _flashing.gameObject.SetActive(false);
            return;
        }
        var fade = 1f - t;
        _flashing.color = _flashing.color.WithAlpha(flashAlpha * fade * fade);
    }
}
