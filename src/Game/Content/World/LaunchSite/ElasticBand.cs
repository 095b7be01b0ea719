namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>
/// One elastic band of the slingshot: a line from its fork tip to the pouch behind the plane,
/// following the pouch as it is pulled. When the pouch is gone (the drag handle is switched off
/// at launch) the band snaps back to the anchor between the tips. Runs in LateUpdate, after the
/// handle has moved for the frame.
/// </summary>
public sealed class ElasticBand : Behaviour
{
    /// <summary>The fork tip the band is tied to.</summary>
    public Transform? tip;

    /// <summary>The point on the pouch the band pulls.</summary>
    public Transform? pouch;

    /// <summary>Where the band rests without a pouch: the slingshot's anchor.</summary>
    public Transform? rest;

    private LineRenderer? _line;

    protected override void Awake() => _line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (_line == null || tip == null) return;
        var end = pouch is { IsDestroyed: false, gameObject.activeInHierarchy: true } ? pouch.position : rest?.position ?? tip.position;
        _line.SetPosition(0, tip.position);
        _line.SetPosition(1, end);
    }
}
