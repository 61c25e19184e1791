using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Publishes a case, for the step that opens it.</summary>
public sealed class CaseInstanceProvider : DataProvider<CaseInstance>;
