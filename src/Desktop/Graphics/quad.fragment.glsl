uniform sampler2D page0;
uniform sampler2D page1;
uniform sampler2D page2;
uniform sampler2D page3;

varying vec2 vUv;
varying vec4 vColor; // Premultiplied, like the pages.
varying vec4 vShading; // Gray, flash, glyph edge, page slot.

void main()
{
  vec4 texel;
  if (vShading.w < 0.5) texel = texture2D(page0, vUv);
  else if (vShading.w < 1.5) texel = texture2D(page1, vUv);
  else if (vShading.w < 2.5) texel = texture2D(page2, vUv);
  else texel = texture2D(page3, vUv);

  // A glyph's edge is one pixel of the window wide, whatever the size of the text.
  float perPixel = max(length(vec2(dFdx(texel.a), dFdy(texel.a))), 0.004);
  float coverage = clamp((texel.a - vShading.z) / perPixel + 0.5, 0.0, 1.0) * step(0.002, texel.a);
  vec4 shade = (vShading.z > 0.0 ? vec4(coverage) : texel) * vColor;

  shade.rgb = mix(shade.rgb, vec3(dot(shade.rgb, vec3(0.299, 0.587, 0.114))), vShading.x);
  gl_FragColor = vec4(mix(shade.rgb, shade.aaa, vShading.y), shade.a);
}
