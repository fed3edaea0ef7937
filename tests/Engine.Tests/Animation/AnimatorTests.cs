/*
 * Plays a one-second clip on a small door and checks when its events ring, how far the leaf turns
 * and how states change. Door builds a template, instantiates it and returns the animator, the
 * leaf and a Bell that records its rings; the tests then let time run and read them.
 */
namespace FreshCoat.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void EventsFireOnceInTimeAndAJumpPassesEarlierOnesOver() => Fresh.Run(() =>
    {
        var (animator, leaf, bell) = Door();
        animator.Play("open");
        // This is twice the clip's length, yet the events ring once and the leaf holds at 90, so
        // the clip does not loop.
        Play.Seconds(2);
        Assert.Equal([1, 2], bell.Rings);
        Assert.InRange(bell.TimeAtLastRing, 1, 1.02f);
        Assert.InRange(animator.NormalisedTime, 1.9f, 2.1f);
        Assert.Equal(90, leaf.LocalAngles.Y);

        // A start at 0.5 gives half of the 90 degrees and skips the event at 0. The disabled
        // second adds nothing, so the last one runs from 0.5 to 1.5 and passes the event at 1
        // alone.
        animator.Play("open", 0.5f);
        Assert.Equal(45, leaf.LocalAngles.Y);
        animator.Enabled = false;
        Play.Seconds(1);
        Assert.Equal(0.5f, animator.NormalisedTime);
        animator.Enabled = true;
        Play.Seconds(1);
        Assert.Equal([1, 2, 2], bell.Rings);
    });

    [Fact]
    public void ParametersChooseTheStateAndItsSpeedAndThePoseBlendsBack() => Fresh.Run(() =>
    {
        var (animator, leaf, _) = Door();
        animator.SetBool("action", true);
        animator.SetFloat("speed", 2);
        // At speed 2 this is 1.2 clip lengths, past the end of the swing.
        Play.Seconds(0.6f);
        Assert.Equal(90, leaf.LocalAngles.Y);

        animator.SetBool("action", false);
        // Half of the 0.5 second blend from 90 to 0 gives 45.
        Play.Seconds(0.25f);
        Assert.Equal(45, leaf.LocalAngles.Y, tolerance: 1f);
        Play.Seconds(0.3f);
        Assert.Equal((0, false), (leaf.LocalAngles.Y, animator.IsInTransition));
    });

    static (Animator, SceneObject Leaf, Bell) Door()
    {
        var swing = new AnimationClip(1)
            .Turn("leaf", (0, Vector3.Zero), (1, new Vector3(0, 90, 0)))
            .At<Bell>(0, (bell, ring) => bell.Ring(ring), 1)
            .At<Bell>(1, (bell, ring) => bell.Ring(ring), 2);
        var template = new SceneObject("door");
        template.AddChild("leaf");
        template.Add<Bell>();
        template.Add(new Animator
        {
            Graph = new(new("rest", swing, Speed: 0), new("open", swing), new("work", swing, SpeedParameter: "speed"))
            {
                Transitions = [new("rest", "work", "action"), new("work", "rest", "action", When: false) { BlendSeconds = 0.5f }],
            },
        });

        var door = template.Instantiate();
        Play.Frames();
        // The rest state stands at the clip's start, where an event lies, so any ring from the
        // first frames is dropped.
        door.Require<Bell>().Rings.Clear();
        return (door.Require<Animator>(), door.Find("leaf")!, door.Require<Bell>());
    }

    sealed class Bell : Component
    {
        public List<int> Rings { get; } = [];
        public float TimeAtLastRing { get; private set; }

        public void Ring(int ring)
        {
            Rings.Add(ring);
            TimeAtLastRing = Owner.Require<Animator>().NormalisedTime;
        }
    }
}
