/// <summary>A coin prop: each time it shows it pops up to full size with a chime, then spins about its own y axis.</summary>
public sealed class AnimateCoins : Behaviour
{
    private const float PopSeconds = 0.2f;
    private static readonly Vector3 FullSize = new(25f, 25f, 25f);

    public bool isRotating;

    /// <summary>Degrees per second.</summary>
    public float coinSpeed;

    protected override void OnEnable()
    {
        SoundManager.OnPlaySound?.Invoke("coinPopSingle");
        transform.DOScale(FullSize, PopSeconds).OnComplete(() => isRotating = true);
    }

    protected override void Update()
    {
        if (isRotating) transform.Rotate(new Vector3(0f, coinSpeed * Time.deltaTime, 0f), Space.Self);
    }
}
