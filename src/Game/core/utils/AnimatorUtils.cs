/*
 * Searches the animator's states in order and gives null when no clip matches.
 */
namespace FreshCoat.Game;

public static class AnimatorUtils
{
    public static AnimationClip? GetAnimationClipByName(Animator animator, string clipName) =>
        animator.Graph.States.Select(state => state.Clip).FirstOrDefault(clip => clip?.Name == clipName);
}
