/// <summary>A UI coin that spins and hops for as long as it shows: each hop starts from the anchored position (0, 0).</summary>
public sealed class CoinsJump : Behaviour
{
    /// <summary>Degrees per second of the spin about its own y axis.</summary>
    private const float Spin = 200f;

    public RectTransform? uiElement;
    public Vector2 targetPosition;

    /// <summary>Height of a hop, reference pixels.</summary>
    public float jumpPower = 200f;

    public int numJumps = 1;

    /// <summary>Seconds a hop takes.</summary>
    public float moveDuration = 1f;

    public bool jumpStart;

    protected override void OnEnable() => jumpStart = true;

    protected override void FixedUpdate()
    {
        transform.Rotate(new Vector3(0f, Spin * Time.fixedDeltaTime, 0f), Space.Self);
        if (!jumpStart || uiElement == null) return;
        jumpStart = false;
        var hopping = uiElement;
        hopping.DOJumpAnchorPos(targetPosition, jumpPower, numJumps, moveDuration).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            hopping.anchoredPosition = Vector2.Zero;
            jumpStart = true;
        });
    }
}
