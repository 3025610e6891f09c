using System.Runtime.CompilerServices;
using Quillmarsh.Game;

namespace Quillmarsh.Tests;

static class TestStart
{
    /// <summary>
    /// The test run plays as an English player. The definition tables copy their texts into their records when
    /// they are built, once per process, so they are built here, before any test can set another language.
    /// </summary>
    [ModuleInitializer]
    internal static void Init()
    {
        Translation.m_eSystemLanguage = ELanguage.English;
        DefinitionTables.Build();
    }
}
