/*
 * Feeds one frame of random input per call, and keeps the chosen keys and jump chance until a
 * countdown ends. The same seed gives the same choices.
 */
using Nexo;

namespace ZarnShooter.TestSupport;

/// <summary>Plays like a toddler: runs, turns and jumps at random, through the keyboard and the mouse.</summary>
public sealed class RandomPlayer(HeadlessGame game, int seed)
{
    private static readonly Key[] moveKeys = [Key.W, Key.A, Key.S, Key.D];

    private readonly Random random = new(seed);
    private int framesLeft;
    private double jumpChance;

    public void PlayFrame() => game.Feed(feed =>
    {
        // The countdown starts at 0, so the first call chooses at once. A draw of 5 lasts 6
        // frames, counting this one.
        if (framesLeft-- <= 0)
        {
            framesLeft = random.Next(5, 120);
            jumpChance = random.Next(2) * 0.04;
            feed.MoveMouse(new Vector2(random.Next(-1500, 1500), 0));
            foreach (var key in moveKeys)
            {
                feed.SetButton(key, down: random.Next(5) < 2);
            }
        }

        feed.SetButton(Key.Space, down: random.NextDouble() < jumpChance);
    });
}
