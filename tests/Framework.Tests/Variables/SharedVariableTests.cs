/*
 * Checks the in-memory variables: the reset on enabling, setting, adding, copying from another
 * variable and conversion to the plain value. Enable creates a variable, lets a callback fill its
 * fields and then has it enabled, which copies DefaultValue into Value unless reset is off. That
 * is why most tests set only DefaultValue and find it in Value at once. The String alias keeps the
 * variable type apart from the system string.
 */
using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;
using String = BaseArchitecture.Variables.String;

namespace Skyfling.Framework.Tests.Variables;

public sealed class SharedVariableTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>Each kind created holding "held" with default "def"; reset null keeps the constructor's switch.</summary>
    private static readonly Dictionary<string, (Func<bool?, object?> Enable, object? Held, object? Def)> Kinds = new()
    {
        ["Bool"] = (reset => Enable<Bool>(v => { v.Value = true; v.DefaultValue = false; Set(reset, r => v.ResetToDefaultOnPlay = r); }).Value, true, false),
        ["Int"] = (reset => Enable<Int>(v => { v.Value = 9; v.DefaultValue = 3; Set(reset, r => v.ResetToDefaultOnPlay = r); }).Value, 9, 3),
        ["Float"] = (reset => Enable<Float>(v => { v.Value = 2.5f; v.DefaultValue = 0.5f; Set(reset, r => v.ResetToDefaultOnPlay = r); }).Value, 2.5f, 0.5f),
        ["String"] = (reset => Enable<String>(v => { v.Value = null; v.DefaultValue = "Ace"; Set(reset, r => v.ResetToDefaultOnPlay = r); }).Value, null, "Ace"),
        ["Vector2Shared"] = (reset => Enable<Vector2Shared>(v => { v.Value = new(4, 5); v.DefaultValue = new(1, 2); Set(reset, r => v.ResetToDefaultOnPlay = r); }).Value, new Vector2(4, 5), new Vector2(1, 2)),
        ["Vector3Shared"] = (reset => Enable<Vector3Shared>(v => { v.Value = new(4, 5, 6); v.DefaultValue = new(1, 2, 3); Set(reset, r => v.ResetToDefaultOnPlay = r); }).Value, new Vector3(4, 5, 6), new Vector3(1, 2, 3)),
    };

    [Theory]
    [InlineData("Bool")]
    [InlineData("Int")]
    [InlineData("Float")]
    [InlineData("String")]
    [InlineData("Vector2Shared")]
    [InlineData("Vector3Shared")]
    public void Enabling_restores_the_default_when_reset_is_on_which_it_is_from_construction(string kind)
    {
        // The delegates take the reset switch: null leaves the constructor's choice, which must
        // act like true. Held and default values differ in every row, so each outcome can be told
        // from the other.
        var (enable, held, def) = Kinds[kind];

        Assert.Equal(def, enable(null));
        Assert.Equal(def, enable(true));
        Assert.Equal(held, enable(false));
    }

    [Fact]
    public void ApplyChange_adds_amounts_and_other_variables_per_component_without_bounds()
    {
        var count = Enable<Int>(v => v.DefaultValue = 5);
        count.ApplyChange(-2);
        Assert.Equal(3, count.GetValue());
        // Adds the other variable's value: 5 - 2 = 3, then 3 + 4 = 7.
        count.ApplyChange(Enable<Int>(v => v.DefaultValue = 4));
        Assert.Equal(7, count.GetValue());

        var speed = Enable<Float>(v => v.DefaultValue = 1.5f);
        speed.ApplyChange(-2f);
        speed.ApplyChange(Enable<Float>(v => v.DefaultValue = 0.25f));
        // 1.5 - 2 + 0.25 passes below zero and is not clamped. These fractions are exact in
        // binary, so plain equality holds.
        Assert.Equal(-0.25f, speed.GetValue());

        var drag = Enable<Vector2Shared>(v => v.DefaultValue = new(0.5f, 0.5f));
        drag.ApplyChange(new Vector2(1, 2));
        Assert.Equal(new Vector2(1.5f, 2.5f), drag.GetValue());
        drag.ApplyChange(Enable<Vector2Shared>(v => v.DefaultValue = new(-1, 0)));
        // (0.5, 0.5) + (1, 2) + (-1, 0), with each component added on its own.
        Assert.Equal(new Vector2(0.5f, 2.5f), drag.GetValue());

        var point = Enable<Vector3Shared>(v => v.DefaultValue = new(1, 2, 3));
        point.ApplyChange(new Vector3(10, -20, 0.5f));
        point.ApplyChange(Enable<Vector3Shared>(v => v.DefaultValue = new(1, 1, 1)));
        // (1, 2, 3) + (10, -20, 0.5) gives (11, -18, 3.5), and adding (1, 1, 1) gives the expected
        // point.
        Assert.Equal(new Vector3(12, -17, 4.5f), point.GetValue());
    }

    [Fact]
    public void SetValue_from_another_variable_copies_its_value_at_that_moment()
    {
        var level = Enable<Int>();
        var source = Enable<Int>(v => v.DefaultValue = 4);
        level.SetValue(source);
        // Changed after the copy: a variable that kept a link to its source would now read 10
        // instead of 4.
        source.SetValue(10);

        var name = Enable<String>();
        var otherName = Enable<String>(v => v.DefaultValue = "Ace");
        name.SetValue(otherName);
        otherName.SetValue("Bee");

        var aim = Enable<Vector3Shared>();
        var otherAim = Enable<Vector3Shared>(v => v.DefaultValue = Vector3.One);
        aim.SetValue(otherAim);
        // Raises the source to (2, 2, 2), while the copy must stay at (1, 1, 1).
        otherAim.ApplyChange(Vector3.One);

        Assert.Equal((4, "Ace", Vector3.One), (level.GetValue(), name.GetValue(), aim.GetValue()));
    }

    [Fact]
    public void A_missing_source_variable_is_refused_and_leaves_the_value()
    {
        // The starting values differ from the zero value of their types, so a call that cleared
        // the variable before throwing would show in the last assertion.
        var flag = Enable<Bool>(v => v.DefaultValue = true);
        var count = Enable<Int>(v => v.DefaultValue = 5);
        var speed = Enable<Float>(v => v.DefaultValue = 1.5f);
        var text = Enable<String>(v => v.DefaultValue = "Ace");
        var drag = Enable<Vector2Shared>(v => v.DefaultValue = Vector2.One);
        var point = Enable<Vector3Shared>(v => v.DefaultValue = Vector3.One);
        // The casts choose the overload that takes a variable; for text, a bare null would fit
        // both the string and the String overload.
        Action[] calls =
        [
            () => flag.SetValue((Bool)null!),
            () => count.SetValue((Int)null!), () => count.ApplyChange((Int)null!),
            () => speed.SetValue((Float)null!), () => speed.ApplyChange((Float)null!),
            () => text.SetValue((String)null!),
            () => drag.SetValue((Vector2Shared)null!), () => drag.ApplyChange((Vector2Shared)null!),
            () => point.SetValue((Vector3Shared)null!), () => point.ApplyChange((Vector3Shared)null!),
        ];

        // Assert.Throws wants exactly this type, so a NullReferenceException from using the
        // missing source would fail.
        foreach (var call in calls) Assert.Throws<ArgumentNullException>(call);

        Assert.Equal((true, 5, 1.5f, "Ace", Vector2.One, Vector3.One),
            (flag.Value, count.Value, speed.Value, text.Value, drag.Value, point.Value));
    }

    [Fact]
    public void Variables_convert_implicitly_to_their_value()
    {
        // The declared type of the local makes the conversion happen; with var it would hold the
        // variable asset itself.
        bool flag = Enable<Bool>(v => v.DefaultValue = true);
        int count = Enable<Int>(v => v.DefaultValue = 7);
        float speed = Enable<Float>(v => v.DefaultValue = 0.5f);
        string? text = Enable<String>(v => v.DefaultValue = "Ace");
        Vector2 drag = Enable<Vector2Shared>(v => v.DefaultValue = Vector2.UnitY);
        Vector3 point = Enable<Vector3Shared>(v => v.DefaultValue = Vector3.UnitZ);

        Assert.Equal((true, 7, 0.5f, "Ace", Vector2.UnitY, Vector3.UnitZ), (flag, count, speed, text, drag, point));
    }

    [Fact]
    public void A_text_may_be_set_to_null()
    {
        var text = Enable<String>(v => v.DefaultValue = "Ace");

        // The cast picks the plain string overload, where null is a legal value, unlike a null
        // String variable, which is refused.
        text.SetValue((string?)null);

        Assert.Null(text.GetValue());
    }

    /// <summary>
    /// Without a callback the variable keeps its constructor's values and is then enabled like the
    /// others.
    /// </summary>
    private static T Enable<T>(Action<T>? configure = null) where T : DataAsset, new() => DataAsset.Create(typeof(T).Name, configure);

    /// <summary>
    /// Calls apply only when reset has a value, so null leaves the constructor's switch untouched
    /// and lets a test observe it.
    /// </summary>
    private static void Set(bool? reset, Action<bool> apply)
    {
        if (reset is bool value) apply(value);
    }
}
