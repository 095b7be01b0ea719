namespace Skyfling.Framework.Tests.StateMachine;

public sealed class StateLifecycleOrderTests
{
    private const string Boot = "A.Init A.Execute A.Tick";

    public static TheoryData<string, string> Scripts => new()
    {
        // A plain transition exits the old state before the new one starts.
        { ". B .", $"{Boot} A.Exit →B B.Init B.Execute B.Tick" },
        // The first request of a frame wins; the second is dropped, not queued.
        { "B C . . .", $"{Boot} A.Exit →B B.Init B.Execute B.Tick" },
        // An overlay pauses the state below; a resume exits the overlay and resumes it.
        { "O . ^ .", $"{Boot} A.Pause →O O.Init O.Execute O.Tick O.Exit A.Resume A.Tick" },
        // Two overlays stack; two resumes, one after the other was served, walk back down.
        { "O . P . ^ . ^ .", $"{Boot} A.Pause →O O.Init O.Execute O.Tick O.Pause →P P.Init P.Execute P.Tick P.Exit O.Resume O.Tick O.Exit A.Resume A.Tick" },
        // A pending transition is served before a pending resume, which follows in a later pass.
        { "O . B ^ . .", $"{Boot} A.Pause →O O.Init O.Execute O.Tick O.Exit →B B.Init B.Execute B.Tick B.Exit A.Resume A.Tick" },
        // A plain transition out of an overlay leaves the paused state on the stack.
        { "O . C . ^ .", $"{Boot} A.Pause →O O.Init O.Execute O.Tick O.Exit →C C.Init C.Execute C.Tick C.Exit A.Resume A.Tick" },
        // A resume asked for while nothing is paused is forgotten, not served once something is.
        { "^ . O . . .", $"{Boot} A.Pause →O O.Init O.Execute O.Tick" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void States_see_their_steps_in_this_order(string script, string expected)
    {
        using var fixture = new MachineFixture();
        fixture.Start();

        fixture.Run(script);

        Assert.Equal(expected, fixture.Journal.ToString());
    }
}
