using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace TankColoring.Paint;

/// <summary>The settings panel that slides out of the settings button and back in.</summary>
public sealed class UiSettings : Component
{
    public Animator? animator;
    public GameObject? panel;

    /// <summary>The panel's resting place in its layout rectangle, taken when the component starts.</summary>
    public Vector3 panelPosition;
    public readonly int showHash = Animator.StringToHash("ShowAnimation");
    public readonly int hideHash = Animator.StringToHash("HideAnimation");

    /// <summary>Remembers where the panel rests, then hides it with the animator off.</summary>
    protected override void Start()
    {
        // The layout rectangle's position, not the transform's: layout places the transform later.
        if (panel != null)
            panelPosition = RectTransform.Of(panel).AnchoredPosition3D;
        if (animator != null)
            animator.Enabled = false;
        panel?.SetActive(false);
    }

    /// <summary>True while the panel is shown, its hide animation included.</summary>
    public bool IsShow() => panel != null && panel.ActiveSelf;

    public void Show() => Play(showHash);

    public void Hide() => Play(hideHash);

    /// <summary>Called by the show animation's last frame.</summary>
    public void OnEndShowAnimation()
    {
        if (animator != null)
            animator.Enabled = false;
        if (panel != null)
            RectTransform.Of(panel).AnchoredPosition3D = panelPosition;
    }

    /// <summary>Called by the hide animation's last frame.</summary>
    public void OnEndHideAnimation()
    {
        if (animator != null)
            animator.Enabled = false;
        panel?.SetActive(false);
    }

    private void Play(int hash)
    {
        panel?.SetActive(true);
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.Play(hash, -1, 0f);
        animator.Update(0f);
    }
}
