using System.Collections;

/// <summary>The slingshot's glide home: a straight, linear move over a fixed time, advanced once per frame.</summary>
internal static class SmoothMotion
{
    /// <summary>
    /// Moves <paramref name="target"/> from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="duration"/> seconds of game time and leaves it exactly at <paramref name="to"/>.
    /// A duration of 0 or less places it there at once. The rotation is not touched.
    /// </summary>
    public static IEnumerator Glide(Transform target, Vector3 from, Vector3 to, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float t = Mathf.Clamp01(elapsed / duration);
            target.position = from + (to - from) * t;
            elapsed += Time.deltaTime;
            yield return null;
        }
        target.position = to;
    }
}
