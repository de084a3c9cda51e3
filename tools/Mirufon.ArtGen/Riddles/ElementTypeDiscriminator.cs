/*
 * Chooses the class an element in YAML is read into by looking up its type key in the dictionary
 * given to the constructor. It ends in a match or in a YamlException with a position, and does not
 * report false.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization.BufferedDeserialization.TypeDiscriminators;

namespace Mirufon.ArtGen.Riddles;

/// <summary>Picks the element class from the <c>type</c> key, and names an unknown or missing type instead of failing vaguely.</summary>
internal sealed class ElementTypeDiscriminator(IReadOnlyDictionary<string, Type> types) : ITypeDiscriminator
{
    public Type BaseType => typeof(PictureElement);

    public bool TryDiscriminate(IParser buffer, out Type? suggestedType)
    {
        // The start position is taken before the search, because looking for the key moves the
        // parser forward.
        var at = buffer.Current?.Start ?? Mark.Empty;
        if (!buffer.TryFindMappingEntry(s => s.Value == "type", out var key, out var value) || value is not Scalar name)
        {
            throw new YamlException(at, at, $"an element needs a type: one of {string.Join(", ", types.Keys)}.");
        }
        if (!types.TryGetValue(name.Value, out suggestedType))
        {
            throw new YamlException(key!.Start, name.End, $"unknown element type '{name.Value}'; known: {string.Join(", ", types.Keys)}.");
        }
        return true;
    }
}
