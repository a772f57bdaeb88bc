using System.Collections;
using Engine;
using Engine.UI;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.PrivacyPolicyPopup;

namespace KorvessaGames.GravickModule;

/// <summary>
/// The update popup. A forced update shows only the store button and cannot be left; a soft one also offers a skip
/// button, and the back key skips it. The store buttons open the store page and leave the popup open.
/// </summary>
public sealed class UpdateRequiredPopup : Behaviour
{
    public const string ActiveUIName = "UpdateRequiredPopup";

    public static readonly int close = Animator.StringToHash("close");

    private static readonly WaitForSeconds CloseDelay = new(0.15f);

    public Animator? animator;
    public Button? updateButton;
    public Button? skipVersionButton;
    public Button? updateSoftButton;

    private bool _forceUpdate;
    private bool _skipped;

    static UpdateRequiredPopup() => Domain.RegisterReset(static () => Closed = null);

    /// <summary>Raised when a soft-update popup starts closing.</summary>
    public static event Action? Closed;

    /// <summary>Checks the popup's references and the store link, as the asset's validation does; each fault is reported.</summary>
    public void OnValidate()
    {
        if (animator is null) Debug.LogError("Animator component is missing.");
        if (updateButton is null) Debug.LogError("updateButton is null.");
        if (skipVersionButton is null) Debug.LogError("skipVersionButton is null.");
        if (updateSoftButton is null) Debug.LogError("updateSoftButton is null.");
        if (string.IsNullOrEmpty(Gravick.Config?.playStoreLink)) Debug.LogError("playStoreLink is empty.");
    }

    protected override void OnEnable()
    {
        _forceUpdate = Gravick.Config?.forceUpdate ?? false;
        updateButton?.gameObject.SetActive(_forceUpdate);
        updateSoftButton?.gameObject.SetActive(!_forceUpdate);
        skipVersionButton?.gameObject.SetActive(!_forceUpdate);
        updateButton?.onClick.AddListener(OnUpdate);
        updateSoftButton?.onClick.AddListener(OnUpdate);
        skipVersionButton?.onClick.AddListener(OnSkip);
        if (_forceUpdate) return;
        GlobalEventsManager.OnSystemBackButtonClickedOnAndroid += OnBack;
        GlobalEventsManager.ActiveUI = ActiveUIName;
    }

    protected override void OnDisable()
    {
        updateButton?.onClick.RemoveListener(OnUpdate);
        updateSoftButton?.onClick.RemoveListener(OnUpdate);
        skipVersionButton?.onClick.RemoveListener(OnSkip);
        if (!_forceUpdate) GlobalEventsManager.OnSystemBackButtonClickedOnAndroid -= OnBack;
    }

    private static void OnUpdate() => PrivacyPolicy.UrlOpener.Open(Gravick.Config?.playStoreLink ?? "");

    private void OnSkip()
    {
        if (_skipped) return;
        _skipped = true;
        animator?.SetTrigger(close);
        Closed?.Invoke();
        StartCoroutine(DestroyAfterClosing());
    }

    private IEnumerator DestroyAfterClosing()
    {
        yield return CloseDelay;
        Destroy(gameObject);
    }

    private void OnBack(string? activeUI)
    {
        if (activeUI == ActiveUIName && Gravick.Config is { _androidSystemBackButtonEnabled: true } && !_forceUpdate) OnSkip();
    }
}
