using System.Text;
using Mirufon.Game.Quiz;

namespace Mirufon.Desktop.Tests.WholeGame;

/// <summary>Spells hiragana the way a player without a Japanese input method types it (さかな → sakana).</summary>
internal static class RomajiSpelling
{
    private static readonly Dictionary<char, string> Letters = Table(
        "あa いi うu えe おo かka きki くku けke こko がga ぎgi ぐgu げge ごgo さsa しshi すsu せse そso ざza じji ずzu ぜze ぞzo " +
        "たta ちchi つtsu てte とto だda ぢdi づdu でde どdo なna にni ぬnu ねne のno はha ひhi ふfu へhe ほho ばba びbi ぶbu べbe ぼbo " +
        "ぱpa ぴpi ぷpu ぺpe ぽpo まma みmi むmu めme もmo やya ゆyu よyo らra りri るru れre ろro わwa をwo んnn " +
        "ぁxa ぃxi ぅxu ぇxe ぉxo ゃxya ゅxyu ょxyo っxtu ー-");

    /// <summary>The letters to type, or null when the game's own reader would not give back exactly these kana.</summary>
    public static string? Of(string kana)
    {
        var typed = new StringBuilder();
        foreach (var c in kana)
        {
            if (!Letters.TryGetValue(c, out var letters)) return null;
            typed.Append(letters);
        }
        var reader = new RomajiReader();
        var read = string.Concat(typed.ToString().Select(reader.Feed));
        return read == kana && reader.Pending.Length == 0 ? typed.ToString() : null;
    }

    private static Dictionary<char, string> Table(string pairs) =>
        pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(p => p[0], p => p[1..]);
}
