using System.Collections;
using Platform.Animation;
using Platform.Core;

using TankColoring.Audio;
using TankColoring.Shared;

namespace TankColoring.Menu;

/// <summary>
/// The medal of a completed picture in the list: still, or greeting the completion with its
/// show animation, the reward sound and a star burst. An animation asked for behind the closed
/// curtain waits in its first frame until the curtain has opened, so the child sees it.
/// </summary>
public sealed class UiMedal : Component
{
    public const string SHOW_STATE = "ShowAnimation";
    public const string REWARD_SOUND = "Sounds/Reward";

    private readonly int showHash = Animator.StringToHash(SHOW_STATE);

    public Animator? animator;

    private Routine? waitRoutine;

    /// <summary>True while the show animation waits for the curtain or plays.</summary>
    public bool IsAnimating => GameObject.ActiveInHierarchy && (waitRoutine != null || animator is { Enabled: true });

    /// <summary>The animator starts disabled: a medal rests until it is shown with animation.</summary>
    protected override void Awake()
    {
        if (animator != null)
            animator.Enabled = false;
    }

    /// <summary>Shows the medal, playing its show animation from the start or standing still.</summary>
    public void Show(bool animation)
    {
        GameObject.SetActive(true);
        if (animator == null)
            return;
        if (waitRoutine != null)
        {
            StopRoutine(waitRoutine);
            waitRoutine = null;
        }
        if (!animation)
        {
            animator.Enabled = false;
            Transform.LocalScale = System.Numerics.Vector3.One;
            Transform.LocalRotation = 0f;
            return;
        }
        animator.Enabled = true;
        animator.Play(showHash, -1, 0f);
        animator.Update(0f);
        if (IsCurtainClosed())
        {
            // Held in its first pose until the curtain is out of the way.
            animator.Enabled = false;
            waitRoutine = StartRoutine(PlayWhenCurtainOpens());
        }
    }

    public void Hide()
    {
        if (waitRoutine != null)
        {
            StopRoutine(waitRoutine);
            waitRoutine = null;
        }
        GameObject.SetActive(false);
    }

    /// <summary>The show animation has ended: the reward sound and the pooled star burst on the medal.</summary>
    public void OnEndAnimation()
    {
        AudioManager.Instance.PlaySound(REWARD_SOUND);
        if (animator != null)
            animator.Enabled = false;
        StarParticle.SpawnOver(GameObject);
    }

    protected override void OnDisable()
    {
        // A routine does not outlive its object's activity; a later Show starts afresh.
        waitRoutine = null;
    }

    private static bool IsCurtainClosed() => SceneController.Instance?.Preloader is { } curtain && curtain.GameObject.ActiveSelf;

    private IEnumerator PlayWhenCurtainOpens()
    {
        while (IsCurtainClosed())
            yield return null;
        waitRoutine = null;
        if (animator == null)
            yield break;
        animator.Enabled = true;
        animator.Play(showHash, -1, 0f);
        animator.Update(0f);
    }
}
