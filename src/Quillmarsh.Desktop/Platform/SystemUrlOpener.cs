using System.Diagnostics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>Starts the system's opener with the address as one argument; never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(Uri uri)
    {
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"No system opener could open the address ({e.Message})");
            return false;
        }
    }
}
