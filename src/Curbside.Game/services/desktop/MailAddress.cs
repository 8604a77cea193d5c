using System.Text.RegularExpressions;

namespace Curbside.Game.Services;

/// <summary>Accepts a plain mail address only, so nothing but the address ends up before the query of a mailto link.</summary>
public static partial class MailAddress
{
    [GeneratedRegex(@"^[A-Za-z0-9._%+\-]+@[A-Za-z0-9.\-]+\.[A-Za-z]{2,}$", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Plain();

    public static bool IsPlain(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 254)
        {
            return false;
        }

        try
        {
            return Plain().IsMatch(address);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
