using Nexo;

namespace ZarnLibs.Social;

/// <summary>Holds the place of a sign-in that the game does not offer. It registers nothing.</summary>
public sealed class AppleSocialService : Component;
