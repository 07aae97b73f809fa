namespace Cloudpeak.Net.Rows;

/// <summary>The kinds of redeem code (DuiHuanMa). OnePiCiOneRole allows a player one code of each batch (PiCi).</summary>
public enum DuiHuanMaType { None, Fixed, OnePiCiOneRole, Once }
