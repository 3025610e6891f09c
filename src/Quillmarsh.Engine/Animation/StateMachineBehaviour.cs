namespace Quillmarsh.Engine;

/// <summary>
/// Code attached to an animator state. Enter runs when a transition into the state starts (or the
/// state is played); exit when the transition out of it completes; update every frame between.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}

/// <summary>What a layer is playing: the state's hashes, its normalised time (loops add whole numbers) and its length.</summary>
public readonly struct AnimatorStateInfo
{
    public readonly int shortNameHash;
    public readonly int fullPathHash;
    public readonly float normalizedTime;
    /// <summary>Seconds of one pass of the state's motion.</summary>
    public readonly float length;
    public readonly float speed;
    public readonly float speedMultiplier;
    public readonly bool loop;
    public readonly int tagHash;

    internal AnimatorStateInfo(int shortHash, int fullHash, float normalizedTime, float length, float speed, float speedMultiplier, bool loop, int tagHash)
    {
        shortNameHash = shortHash;
        fullPathHash = fullHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
        this.loop = loop;
        this.tagHash = tagHash;
    }

    public int nameHash => fullPathHash;

    /// <summary>True for the state's short name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int h = Animator.StringToHash(name);
        return h == shortNameHash || h == fullPathHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == tagHash;
}

public enum AvatarIKGoal { LeftFoot, RightFoot, LeftHand, RightHand }
