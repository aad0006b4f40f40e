using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>An immutable value with a JSON form of its own. Copies of an object share it.</summary>
public interface IJsonValue;

/// <inheritdoc/>
public interface IJsonValue<TSelf> : IJsonValue
    where TSelf : IJsonValue<TSelf>
{
    /// <exception cref="FormatException">Says what was expected; the loader adds the file and the place.</exception>
    static abstract TSelf FromJson(JToken json);
}
