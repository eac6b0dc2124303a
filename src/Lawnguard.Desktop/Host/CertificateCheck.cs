/*
 * Passes the system's verdict on a TLS server certificate through unchanged and turns a refusal
 * into words. HttpsGet installs Check as the callback of a sockets handler that has none, then
 * reads LastProblem when a request fails on authentication. Describe maps the error flags to
 * phrases, and takes those about the chain from ChainProblems.
 */
using System.Globalization;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Keeps the system's decision on a server's certificate and, when it refuses one, what was wrong in
/// words (expired, made out to another name, not from an authority this system trusts).
/// </summary>
internal sealed class CertificateCheck
{
    /// <summary>
    /// Volatile because the handshake may run Check on another thread than the reader's. A later
    /// accepted certificate leaves the text in place.
    /// </summary>
    volatile string? lastProblem;

    /// <summary>Why the last refused certificate was refused; null when none was.</summary>
    public string? LastProblem => lastProblem;

    public bool Check(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        lastProblem = Describe(certificate, chain, errors);
        return false;
    }

    internal static string Describe(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        // Returned alone, since without a certificate there is no name or chain to describe.
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateNotAvailable))
            return "the server sent no certificate";
        var problems = new List<string>();
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch))
            problems.Add("the certificate is made out to another name");
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors))
            problems.AddRange(ChainProblems(certificate, chain));
        return string.Join("; ", problems.Distinct());
    }

    static IEnumerable<string> ChainProblems(X509Certificate? certificate, X509Chain? chain)
    {
        // Merges the chain's statuses into one set of flags, so each kind of problem is told once;
        // a null chain counts as NoError.
        X509ChainStatusFlags flags = chain?.ChainStatus.Aggregate(X509ChainStatusFlags.NoError, (all, s) => all | s.Status) ?? X509ChainStatusFlags.NoError;
        if (flags.HasFlag(X509ChainStatusFlags.NotTimeValid))
            yield return TimeProblem(certificate);
        if (flags.HasFlag(X509ChainStatusFlags.Revoked))
            yield return "the certificate has been revoked";
        if ((flags & (X509ChainStatusFlags.UntrustedRoot | X509ChainStatusFlags.PartialChain)) != 0)
            yield return "the certificate is not from an authority this system trusts";
        // Flags without a phrase above are shown by name: NotTimeValid with NotSignatureValid
        // gives the date phrase, then "(NotSignatureValid)". With no flags at all, the plain
        // sentence below keeps the description from being empty.
        var rest = flags & ~(X509ChainStatusFlags.NotTimeValid | X509ChainStatusFlags.Revoked | X509ChainStatusFlags.UntrustedRoot | X509ChainStatusFlags.PartialChain);
        if (rest != X509ChainStatusFlags.NoError)
            yield return $"the certificate chain does not hold ({rest})";
        else if (flags == X509ChainStatusFlags.NoError)
            yield return "the certificate chain does not hold";
    }

    static string TimeProblem(X509Certificate? certificate)
    {
        if (certificate is not X509Certificate2 known) return "the certificate is out of its dates";
        string Day(DateTime at) => at.ToUniversalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // NotAfter is in local time, hence DateTime.Now; Day converts to UTC only for the text.
        return known.NotAfter < DateTime.Now
            ? $"the certificate expired on {Day(known.NotAfter)}"
            : $"the certificate is not valid before {Day(known.NotBefore)}";
    }
}
