using System.Globalization;

/// <summary>Small math for the game's components: ranges, angles, curves, number abbreviations and per-frame turning.</summary>
public static class DevUtility
{
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    /// <summary>Thresholds and their suffixes, smallest first.</summary>
    public static readonly SortedList<int, string> abbrevations = new()
    {
        [1000] = "K",
        [1000000] = "M",
        [1000000000] = "B",
    };

    /// <summary>The component-wise average of the colours.</summary>
    public static Color CombineColors(Color[] aColors)
    {
        ArgumentNullException.ThrowIfNull(aColors);
        if (aColors.Length == 0) throw new ArgumentException("There is no colour to combine.", nameof(aColors));
        float r = 0f, g = 0f, b = 0f, a = 0f;
        foreach (var c in aColors)
        {
            r += c.r;
            g += c.g;
            b += c.b;
            a += c.a;
        }
        return new Color(r / aColors.Length, g / aColors.Length, b / aColors.Length, a / aColors.Length);
    }

    /// <summary>Maps <paramref name="OldValue"/> linearly from one range onto another, without clamping.</summary>
    public static float Remap(float OldValue, Vector2 OldRange, Vector2 NewRange) =>
        NewRange.X + (OldValue - OldRange.X) * (NewRange.Y - NewRange.X) / (OldRange.Y - OldRange.X);

    public static Color ConvertHDRColor(float HDRIntensity, Color color)
    {
        float k = MathF.Pow(2f, HDRIntensity);
        return new Color(color.r * k, color.g * k, color.b * k, 1f);
    }

    /// <summary>An angle of 0…360 degrees as −180…180 (180 stays 180).</summary>
    public static float ConvertAngle(float angle) => angle > 180f ? angle - 360f : angle;

    public static Vector3 CalculateBazierCurve(float t, Vector3 start, Vector3 mid, Vector3 end)
    {
        float u = 1f - t;
        return u * u * start + 2f * u * t * mid + t * t * end;
    }

    public static Vector3 CalculateLinearCurve(float t, Vector3 start, Vector3 end) => start + (end - start) * t;

    public static Vector3 CalculateCubicCurve(float t, Vector3 start, Vector3 mid1, Vector3 mid2, Vector3 end)
    {
        float u = 1f - t;
        return u * u * u * start + 3f * u * u * t * mid1 + 3f * u * t * t * mid2 + t * t * t * end;
    }

    /// <summary><paramref name="smoothPoints"/> + 1 points of a quadratic arc raised <paramref name="bazierCurveHeight"/> above the end, halfway along z.</summary>
    public static List<Vector3> CalculateBeziarCurve(Vector3 StartPosition, Transform EndPosition, int smoothPoints, float bazierCurveHeight)
    {
        var end = EndPosition.position;
        var mid = new Vector3(0f, end.Y + bazierCurveHeight, (StartPosition.Z + end.Z) / 2f);
        return Sample(smoothPoints, t => CalculateBazierCurve(t, StartPosition, mid, end));
    }

    /// <summary><paramref name="smoothPoints"/> + 1 points of a cubic arc raised <paramref name="bazierCurveHeight"/> above the end over both ends' z.</summary>
    public static List<Vector3> CalculateCubicBeziarCurve(Vector3 StartPosition, Transform EndPosition, int smoothPoints, float bazierCurveHeight)
    {
        var end = EndPosition.position;
        var mid1 = new Vector3(0f, end.Y + bazierCurveHeight, StartPosition.Z);
        var mid2 = new Vector3(0f, end.Y + bazierCurveHeight, end.Z);
        return Sample(smoothPoints, t => CalculateCubicCurve(t, StartPosition, mid1, mid2, end));
    }

    public static List<Vector3> CalculateLinearCurve(Vector3 StartPosition, Transform EndPosition, int smoothPoints) =>
        CalculateLinearCurve(StartPosition, EndPosition.position, smoothPoints);

    public static List<Vector3> CalculateLinearCurve(Vector3 StartPosition, Vector3 EndPosition, int smoothPoints) =>
        Sample(smoothPoints, t => CalculateLinearCurve(t, StartPosition, EndPosition));

    /// <summary>1500 as "1.5K", 2.5 million as "2.5M"; below 1000 the number itself.</summary>
    public static string AbbreviateNumber(float number)
    {
        for (int i = abbrevations.Count - 1; i >= 0; i--)
        {
            int threshold = abbrevations.Keys[i];
            if (MathF.Abs(number) >= threshold) return (number / threshold).ToString(CultureInfo.InvariantCulture) + abbrevations.Values[i];
        }
        return number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Turns toward <paramref name="target"/> in the plane without <paramref name="axis"/>, by frame time × <paramref name="speed"/>.</summary>
    public static void LookAt(Transform trans, Vector3 target, float speed, Axis axis)
    {
        var direction = Without(target - trans.position, axis);
        trans.rotation = Quaternion.SlerpClamped(trans.rotation, Quaternion.LookRotation(direction), Time.deltaTime * speed);
    }

    public static void LookAt(Transform trans, Quaternion target, float speed) =>
        trans.rotation = Quaternion.SlerpClamped(trans.rotation, target, Time.deltaTime * speed);

    /// <summary>Like the first form toward <paramref name="target"/>, turned further by <paramref name="offset"/>; stays put when the target is (nearly) on top.</summary>
    public static void LookAt(Transform trans, Transform target, Vector3 offset, float speed, Axis axis)
    {
        var direction = Without(target.position - trans.position, axis);
        if (direction.LengthSquared() < 1e-10f) return;
        var goal = Quaternion.LookRotation(direction) * Quaternion.Euler(offset);
        trans.rotation = Quaternion.SlerpClamped(trans.rotation, goal, Time.deltaTime * speed);
    }

    public static void FollowRotation(Transform trans, Transform target, Vector3 offset, float speed) =>
        trans.rotation = Quaternion.SlerpClamped(trans.rotation, target.rotation * Quaternion.Euler(offset), Time.deltaTime * speed);

    /// <summary>Spins the local angle about <paramref name="axis"/> by frame time × <paramref name="speed"/> degrees, modulo 360.</summary>
    public static void ObjectRotator(Transform trans, float speed, Axis axis)
    {
        var angles = trans.localEulerAngles;
        float step = Time.deltaTime * speed;
        trans.localEulerAngles = axis switch
        {
            Axis.X => angles with { X = (angles.X + step) % 360f },
            Axis.Y => angles with { Y = (angles.Y + step) % 360f },
            _ => angles with { Z = (angles.Z + step) % 360f },
        };
    }

    /// <summary>Local rotation = <paramref name="offset"/> with the <paramref name="axis"/> angle replaced (Z) or raised (X, Y) by the spun angle.</summary>
    public static void ObjectRotator(Transform trans, float speed, Axis axis, Vector3 offset)
    {
        var angles = trans.localEulerAngles;
        float step = Time.deltaTime * speed;
        trans.localRotation = axis switch
        {
            Axis.X => Quaternion.Euler(offset.X + (angles.X + step) % 360f, offset.Y, offset.Z),
            Axis.Y => Quaternion.Euler(offset.X, offset.Y + (angles.Y + step) % 360f, offset.Z),
            _ => Quaternion.Euler(offset.X, offset.Y, (angles.Z + step) % 360f),
        };
    }

    /// <summary>Puts <paramref name="edgeRect"/> at the fill's edge along <paramref name="axis"/> (X or Y; Z does nothing).</summary>
    public static void FollowAnchoredPosition(RectTransform edgeRect, float fillAmount, RectTransform fillAmountImage, float endMargin, Axis axis)
    {
        var size = fillAmountImage.rect;
        var at = edgeRect.localPosition;
        if (axis == Axis.Y) edgeRect.localPosition = new Vector3(at.X, size.height * fillAmount - endMargin, 0f);
        else if (axis == Axis.X) edgeRect.localPosition = new Vector3(size.width * fillAmount - endMargin, at.Y, 0f);
    }

    private static Vector3 Without(Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v with { X = 0f },
        Axis.Y => v with { Y = 0f },
        _ => v with { Z = 0f },
    };

    private static List<Vector3> Sample(int smoothPoints, Func<float, Vector3> point)
    {
        if (smoothPoints < 1) throw new ArgumentOutOfRangeException(nameof(smoothPoints), smoothPoints, "A curve needs at least one segment.");
        var points = new List<Vector3>(smoothPoints + 1);
        for (int i = 0; i <= smoothPoints; i++) points.Add(point((float)i / smoothPoints));
        return points;
    }
}
