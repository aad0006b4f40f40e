namespace Nexo.UI;

/// <summary>What an element inherits from those above it.</summary>
/// <param name="Clip">The pixels outside which it is neither seen nor hit.</param>
internal record struct Surroundings(Rect Clip, float Opacity, bool TakesPointer);
