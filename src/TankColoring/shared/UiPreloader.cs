using Platform.Animation;
using Platform.Core;

namespace TankColoring.Shared;

/// <summary>
/// The loading curtain: closes over the screen ("InAnimation"), shows turning gears while closed,
/// and opens again ("OutAnimation"). Open means its object is inactive.
/// </summary>
public sealed class UiPreloader : Component
{
    private readonly int inHash = Animator.StringToHash("InAnimation");
    private readonly int outHash = Animator.StringToHash("OutAnimation");

    /// <summary>Raised once the curtain has opened, then emptied.</summary>
    public event Action? onEndHideAnimation;

    public Animator? animator;
    public GameObject? gearsObject;

    /// <summary>The curtain's animator starts disabled.</summary>
    protected override void Awake()
    {
        if (animator != null)
            animator.Enabled = false;
    }

    /// <summary>True while the curtain is closing or opening.</summary>
    public bool IsAnimation() => animator is { Enabled: true };

    /// <summary>Starts closing; the leaving screen's subscriptions are dropped.</summary>
    public void InAnimation()
    {
        Game.Log.Info("Curtain closing");
        Play(inHash);
        onEndHideAnimation = null;
    }

    /// <summary>Closed: the load goes on while the gears turn.</summary>
    public void OnEndInAnimation()
    {
        Game.Log.Info("Curtain closed");
        if (animator != null)
            animator.Enabled = false;
        gearsObject?.SetActive(true);
    }

    /// <summary>Starts opening, from wherever the curtain is.</summary>
    public void OutAnimation()
    {
        Game.Log.Info("Curtain opening");
        Play(outHash);
    }

    /// <summary>Open: the curtain goes away and <see cref="onEndHideAnimation"/> is raised once.</summary>
    public void OnEndOutAnimation()
    {
        Game.Log.Info("Curtain open");
        GameObject.SetActive(false);
        if (animator != null)
            animator.Enabled = false;
        var handlers = onEndHideAnimation;
        onEndHideAnimation = null;
        handlers?.Invoke();
    }

    private void Play(int hash)
    {
        GameObject.SetActive(true);
        gearsObject?.SetActive(false);
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.Play(hash, -1, 0f);
        animator.Update(0f);
    }
}
