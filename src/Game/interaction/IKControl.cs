/*
 * Steers an animated body's hands and gaze towards scene transforms. The IK pass reads the targets
 * afresh in OnAnimatorIK, so a moved or replaced target counts from the next pass. While ikActive
 * is off, the pass returns before it reads a target.
 */
namespace Kitchen;

/// <summary>Hand and head goals of the body's inverse kinematics, set in the animator's IK pass.</summary>
public class IKControl : Behaviour, IAnimatorIKHandler
{
    public Animator animator;
    public bool ikActive;
    public bool In_Update;
    public Transform rightHandObj;
    public Transform LeftHandObj;
    public Transform lookObj;
    public bool Is_DistanceBasedWeight;

    protected internal override void Awake()
    {
        // An animator assigned beforehand wins; the lookup can still yield null, so later uses
        // check for it.
        if (animator == null) animator = GetComponent<Animator>();
    }

    protected internal override void Update()
    {
        // The zero time step evaluates the animator without moving its animation time on.
        if (In_Update && animator != null) animator.Update(0f);
    }

    public void set_lookAt_target(Transform trans) => lookObj = trans;

    /// <summary>The look-at weight for a target at <paramref name="distance"/>: 1 at 0, falling to 0 at 4 units.</summary>
    public static float LookWeightAt(float distance) => (4f - Mathf.Clamp(distance, 0f, 4f)) * 0.25f;

    public void OnAnimatorIK(int layerIndex)
    {
        if (animator == null) return;
        if (!ikActive)
        {
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
            animator.SetLookAtWeight(0f);
            return;
        }
        if (lookObj != null)
        {
            // Distance runs from this object's own position, not the head: at 1 unit the weight is
            // (4 - 1) * 0.25 = 0.75.
            animator.SetLookAtWeight(LookWeightAt(Vector3.Distance(transform.position, lookObj.position)));
            animator.SetLookAtPosition(lookObj.position);
        }
        if (rightHandObj != null) SetHand(AvatarIKGoal.RightHand, rightHandObj);
        if (LeftHandObj != null) SetHand(AvatarIKGoal.LeftHand, LeftHandObj);
    }

    /// <summary>
    /// Needs a non-null target, which the caller checks; world-space values let it sit under any
    /// parent.
    /// </summary>
    void SetHand(AvatarIKGoal goal, Transform t)
    {
        animator.SetIKPositionWeight(goal, 100f);   // anything above 1 counts as full
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKPosition(goal, t.position);
        animator.SetIKRotation(goal, t.rotation);
    }
}
