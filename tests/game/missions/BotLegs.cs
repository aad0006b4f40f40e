/*
 * Turns a bot's wish to walk ahead or aside into held keys, once a frame, and breaks into a
 * sidestep with a jump when the player makes too little headway.
 */
using Nexo;

namespace ZarnShooter.Tests;

/// <summary>A bot's walking keys. It knows no map: what stops it, it sidesteps and jumps at.</summary>
internal sealed class BotLegs(InputFeed feed, int seed)
{
    private const int FramesToNotice = 20;
    private const float LeastHeadway = 0.6f;

    private readonly Random random = new(seed);
    private Vector3 lastPlace;
    private int frames;
    private int detourFrames;
    private bool favoursLeft;

    public void Stand()
    {
        frames = 0;
        Press(ahead: false, aside: false, jump: false);
    }

    public void Walk(bool ahead, bool aside)
    {
        var isStuck = false;
        if (frames++ % FramesToNotice == 0)
        {
            // The first call after Stand only stores the place. The 21st compares: under 0.6
            // metres in 20 frames counts as stuck, which gives one frame of jump and 30 to 89
            // frames of sidestep in place of walking ahead.
            isStuck = frames > 1 && Vector3.Distance(lastPlace, MissionGame.PlayerPosition) < LeastHeadway;
            lastPlace = MissionGame.PlayerPosition;
        }

        if (isStuck)
        {
            favoursLeft = random.Next(2) == 0;
            detourFrames = random.Next(30, 90);
        }

        var isOnDetour = detourFrames-- > 0;
        Press(ahead && !isOnDetour, aside || isOnDetour, isStuck);
    }

    private void Press(bool ahead, bool aside, bool jump)
    {
        feed.SetButton(Key.W, ahead);
        feed.SetButton(Key.A, aside && favoursLeft);
        feed.SetButton(Key.D, aside && !favoursLeft);
        feed.SetButton(Key.Space, jump);
    }
}
